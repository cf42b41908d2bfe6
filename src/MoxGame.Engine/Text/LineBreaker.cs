using System.Text;

namespace MoxGame.Engine;

/// <summary>A line's letters, and its width in font sizes without the spaces at which it was broken.</summary>
internal readonly record struct LineSpan(int Start, int End, float Width);

/// <summary>Breaks lines between Chinese characters and between words, never stranding punctuation.</summary>
internal static class LineBreaker
{
    private const string NeverFirst = "，。、；：？！）》〉】」』〕”’…—～·％,.;:?!)]}%";
    private const string NeverLast = "（《〈【「『〔“‘￥¥$([{";
    private const float Tolerance = 1e-3f;

    /// <summary>Fills the lines for a width given in font sizes, and tells whether a word had to be split.</summary>
    public static bool Break(List<Letter> letters, float limit, List<LineSpan> lines)
    {
        lines.Clear();
        var (start, width, splitsWord) = (0, 0f, false);
        var (inked, chance) = (0f, default(LineSpan));
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.Rune.Value == '\n')
            {
                lines.Add(new LineSpan(start, i + 1, inked));
                (start, width, inked) = (i + 1, 0, 0);
                continue;
            }

            if (i > start && CanBreak(letters[i - 1].Rune, letter.Rune))
            {
                chance = new LineSpan(start, i, inked);
            }

            width += letter.Glyph.Advance;
            if (letter.Rune.Value == ' ')
            {
                continue;
            }

            if (i > start && width > limit + Tolerance)
            {
                splitsWord |= chance.End <= start;
                lines.Add(chance.End > start ? chance : new LineSpan(start, i, inked));
                (start, width) = (lines[^1].End, 0);
                i = start - 1;
            }

            inked = width;
        }

        if (letters.Count > 0)
        {
            lines.Add(new LineSpan(start, letters.Count, width > limit + Tolerance ? inked : width));
        }

        return splitsWord;
    }

    private static bool CanBreak(Rune before, Rune after) =>
        after.Value != ' ' && !IsIn(NeverFirst, after) && !IsIn(NeverLast, before)
        && (before.Value is ' ' or '/' || IsWide(before) || IsWide(after));

    private static bool IsWide(Rune rune) => rune.Value >= 0x2E80 || rune.Value is '…' or '—' or '“' or '”';

    private static bool IsIn(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);
}
