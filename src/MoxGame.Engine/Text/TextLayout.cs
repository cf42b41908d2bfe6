namespace MoxGame.Engine;

/// <summary>A laid-out line: its characters, and its box in the text's own space.</summary>
public readonly record struct TextLine(int Start, int Count, Rect Box);

/// <summary>A laid-out character: its index in the text's string, and its box in the text's own space.</summary>
public readonly record struct TextCharacter(int Index, Rect Box);

/// <summary>Everything but the letters that decides where they go.</summary>
internal readonly record struct TextFormat(
    float FontSize, float SmallestSize, float LineSpacing, bool Wrap, Alignment Alignment, Rect Area);

/// <summary>Places letters in a rectangle. A side of no length sets no limit.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of a line's box, in font sizes.</summary>
    public const float LineHeight = 1.25f;

    private const float Tolerance = 0.5f;

    // The share of its font size down to which a text shrinks for looks alone.
    private const float TidyShrink = 0.6f;

    private static readonly List<LineSpan> Spans = [];

    public List<Letter> Letters { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public List<TextCharacter> Characters { get; } = [];

    public float FontSize { get; private set; }

    public bool Overflows { get; private set; }

    /// <summary>The box around all lines.</summary>
    public Rect Box { get; private set; }

    /// <summary>The width without wrapping, and the height at the area's width, both at the full font size.</summary>
    public Vector2 PreferredSize { get; private set; }

    public void Arrange(in TextFormat format)
    {
        FontSize = format.FontSize;
        LineBreaker.Break(Letters, float.PositiveInfinity, Spans);
        var (unwrappedWidth, unwrappedLines) = (Measure(format).X, Spans.Count);
        Break(format);
        PreferredSize = new Vector2(unwrappedWidth, Measure(format).Y);

        // Once it has to shrink, it is better a little smaller still than with a number split or a label wrapped.
        var isLabel = format.Area.Height < (unwrappedLines + 1) * LineHeight * FontSize
            && unwrappedWidth * TidyShrink <= format.Area.Width;
        var isUntidy = false;
        while (FontSize > format.SmallestSize && (isUntidy || !Fits(format)))
        {
            FontSize = MathF.Max(FontSize - 1, format.SmallestSize);
            var splitsWord = Break(format);
            isUntidy = (splitsWord && FontSize > format.FontSize * TidyShrink)
                || (isLabel && Spans.Count > unwrappedLines);
        }

        Overflows = !Fits(format);
        Place(format);
    }

    private bool Break(in TextFormat format)
    {
        var limit = format is { Wrap: true, Area.Width: > 0 } ? format.Area.Width : float.PositiveInfinity;
        return LineBreaker.Break(Letters, limit / FontSize, Spans);
    }

    private Vector2 Measure(in TextFormat format)
    {
        var width = 0f;
        foreach (var span in Spans)
        {
            width = MathF.Max(width, span.Width);
        }

        var height = Spans.Count == 0 ? 0 : LineHeight * (1 + (Spans.Count - 1) * format.LineSpacing);
        return new Vector2(width, height) * FontSize;
    }

    // The blank room above the first line and below the last may hang over the edge.
    private bool Fits(in TextFormat format)
    {
        var excess = Measure(format) - new Vector2(0, (LineHeight - 1) * FontSize) - format.Area.Size;
        return (format.Area.Width <= 0 || excess.X <= Tolerance) && (format.Area.Height <= 0 || excess.Y <= Tolerance);
    }

    private void Place(in TextFormat format)
    {
        Lines.Clear();
        Characters.Clear();
        var (area, pivot, size) = (format.Area, format.Alignment.ToPivot(), Measure(format));
        var slack = area.Size - size;
        pivot.Y = slack.Y < 0 && area.Height > 0 && !Overflows ? 0.5f : pivot.Y;
        Box = new Rect(area.Min + slack * pivot, size);

        var height = LineHeight * FontSize;
        foreach (var (start, end, width) in Spans)
        {
            var x = area.Min.X + (area.Width - width * FontSize) * pivot.X;
            var y = Box.Max.Y - height * (1 + Lines.Count * format.LineSpacing);
            Lines.Add(new TextLine(start, end - start, new Rect(x, y, width * FontSize, height)));
            for (var i = start; i < end; i++)
            {
                var advance = Letters[i].Glyph.Advance * FontSize;
                Characters.Add(new TextCharacter(Letters[i].Index, new Rect(x, y, advance, height)));
                x += advance;
            }
        }
    }
}
