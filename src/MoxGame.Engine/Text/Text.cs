using System.Diagnostics.CodeAnalysis;

namespace MoxGame.Engine;

/// <summary>Shows a string in its rectangle. A side of no length sets no limit: the text then lies around it.</summary>
public sealed partial class Text : Graphic, ILayoutSource
{
    private readonly TextLayout _layout = new();
    private TextFormat? _format;

    public Text() => Hittable = false;

    [AllowNull]
    public string Value { get; set => SetSource(ref field, value ?? ""); } = "";

    /// <summary>Reads colour and bold tags. Turn it off for what players or servers wrote.</summary>
    public bool RichText { get; set => SetSource(ref field, value); } = true;

    public int FontSize { get; set => Set(ref field, Math.Max(1, value)); } = 36;

    public Alignment Alignment { get; set => Set(ref field, value); } = Alignment.Center;

    public bool Wrap { get; set => Set(ref field, value); } = true;

    /// <summary>The distance between lines, as a multiple of the usual one.</summary>
    public float LineSpacing { get; set => Set(ref field, value); } = 1;

    /// <summary>Lowers the font size, down to <see cref="MinFontSize"/>, until the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set => Set(ref field, value); } = true;

    public int MinFontSize { get; set => Set(ref field, Math.Max(1, value)); } = 14;

    public float PreferredWidth => Arranged.PreferredSize.X;

    public float PreferredHeight => Arranged.PreferredSize.Y;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Arranged.FontSize;

    /// <summary>The text reaches beyond its rectangle, even after shrinking.</summary>
    public bool Overflows => Arranged.Overflows;

    public IReadOnlyList<TextLine> Lines => Arranged.Lines;

    /// <summary>The characters without the tags.</summary>
    public IReadOnlyList<TextCharacter> Characters => Arranged.Characters;

    private TextLayout Arranged
    {
        get
        {
            var smallest = ShrinkToFit ? MinFontSize : FontSize;
            var format = new TextFormat(FontSize, smallest, LineSpacing, Wrap, Alignment, Transform.Rect);
            if (_format != format)
            {
                if (_format is null)
                {
                    TextMarkup.Read(Value, RichText, _layout.Letters);
                }

                _format = format;
                _layout.Arrange(format);
                Invalidate();
                DropBitmap();
            }

            return _layout;
        }
    }

    private void SetSource<T>(ref T slot, T value) => _format = Set(ref slot, value) ? null : _format;
}
