/*
 * Turns a string into letters, each with its glyph, colour and weight. Read walks the string once
 * and offers each stretch from a '<' to the next '>' to TryApply, which changes the bold depth or
 * the colour stack and adds no letter. When it refuses, only the '<' becomes a letter and the walk
 * goes on behind it. Indexes count from the source, so "<b>A" gives one bold letter with index 3.
 */
using System.Text;

namespace MoxGame.Engine;

/// <summary>One character to draw, with its index in the source string and what the tags around it ask for.</summary>
internal readonly record struct Letter(Rune Rune, int Index, Glyph Glyph, Color? Color, bool IsBold);

/// <summary>Reads a string into letters. All but well-formed colour and bold tags is shown as it is.</summary>
internal static class TextMarkup
{
    private const string ColorTag = "<color=";

    /// <summary>
    /// Shared by all calls, so Read empties it first; a colour left open in one string would
    /// otherwise tint the next.
    /// </summary>
    private static readonly Stack<Color> Colors = new();

    public static void Read(string text, bool readsTags, List<Letter> letters)
    {
        letters.Clear();
        Colors.Clear();
        var boldDepth = 0;
        for (int index = 0, length; index < text.Length; index += length)
        {
            var rest = text.AsSpan(index);
            length = readsTags && rest[0] == '<' ? rest.IndexOf('>') + 1 : 0;
            if (length == 0 || !TryApply(rest[..length], ref boldDepth))
            {
                // A lone surrogate becomes the replacement character and still consumes one unit,
                // so the walk moves on.
                Rune.DecodeFromUtf16(rest, out var rune, out length);
                Color? color = Colors.Count > 0 ? Colors.Peek() : null;
                letters.Add(new Letter(rune, index, Fonts.GlyphOf(rune), color, boldDepth > 0));
            }
        }
    }

    private static bool TryApply(ReadOnlySpan<char> tag, ref int boldDepth)
    {
        switch (tag)
        {
            case "<b>":
                boldDepth++;
                return true;
            case "</b>" when boldDepth > 0:
                boldDepth--;
                return true;
            case "</color>":
                return Colors.TryPop(out _);
            // For "<color='red'>" the slice drops the prefix and the '>', and the trim drops the
            // quotes, which leaves red.
            case var _ when tag.StartsWith(ColorTag) && ParseColor(tag[ColorTag.Length..^1].Trim("\"'")) is { } color:
                Colors.Push(color);
                return true;
            default:
                return false;
        }
    }

    private static Color? ParseColor(ReadOnlySpan<char> text) => text switch
    {
        "red" => new Color(1, 0, 0),
        "green" => new Color(0, 0.5f, 0),
        "blue" => new Color(0, 0, 1),
        "yellow" => new Color(1, 1, 0),
        "orange" => new Color(1, 0.65f, 0),
        "white" => Color.White,
        "black" => Color.Black,
        _ => Color.TryParse(text, out var color) ? color : null,
    };
}
