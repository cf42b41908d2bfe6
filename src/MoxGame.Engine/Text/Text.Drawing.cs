/*
 * Draws a label by rendering its letters once into a bitmap and then painting that bitmap until
 * its look, scale or colour changes. Draw renders when no fitting bitmap is held, and Render lays
 * down shadow, outline and letters in that order, each through DrawLetters. Setters of the look,
 * disabling and destroying all go through DropBitmap, which also keeps the shared byte count
 * right.
 */
using SkiaSharp;

namespace MoxGame.Engine;

public sealed partial class Text
{
    // In font sizes. Chinese characters and digits are both centred this far above the baseline.
    private const float MiddleAboveBaseline = 0.375f;
    private const float BoldStroke = 0.03f;
    private const float ItalicSkew = -0.2f;
    /// <summary>
    /// Room around the layout's box, in font sizes, for ink that reaches past it, as slanted
    /// letters do.
    /// </summary>
    private const float Overhang = 0.2f;

    /// <summary>
    /// Shared by all labels, so its colour, stroke and style hold whatever was drawn last and must
    /// be set before each use.
    /// </summary>
    private static readonly SKPaint Pen = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    private SKImage? _bitmap;
    private (float Scale, Color Color) _bitmapMadeFor;

    /// <summary>The bytes of the bitmaps that all labels keep, each drawn once for the scale at which it shows.</summary>
    public static long BitmapBytes { get; private set; }

    public bool Bold { get; set => SetLook(ref field, value); }

    public bool Italic { get; set => SetLook(ref field, value); }

    public Color OutlineColor { get; set => SetLook(ref field, value); } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters; it shrinks with them.</summary>
    public float OutlineWidth { get; set => SetLook(ref field, value); }

    public Color ShadowColor { get; set => SetLook(ref field, value); } = Color.Clear;

    /// <summary>
    /// Y points up here, so the default puts the shadow below the letters.
    /// </summary>
    public Vector2 ShadowOffset { get; set => SetLook(ref field, value); } = new(0, -4);

    protected internal override Rect Bounds
    {
        get
        {
            var layout = Arranged;
            var ink = layout.Box.Inflate(OutlineWidth + Overhang * layout.FontSize);
            return layout.Letters.Count == 0 ? default
                : ShadowColor.A > 0 ? ink.Union(ink with { Min = ink.Min + ShadowOffset })
                : ink;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        // The colour is made opaque because Alpha is applied only when the bitmap is painted; a
        // fading label therefore keeps its bitmap.
        var (bounds, scale, color) = (Bounds, painter.BitmapScale, Color with { A = 1 });
        if (_bitmap is null || _bitmapMadeFor != (scale, color))
        {
            DropBitmap();
            _bitmap = Render(bounds, scale, color);
            _bitmapMadeFor = (scale, color);
            BitmapBytes += _bitmap.Info.BytesSize64;
        }

        // The bitmap is rounded up to whole pixels, so its area is worked out from its real size
        // to avoid stretching it. At scale 2, bounds of 100.3 by 20 give 201 by 41 pixels, or
        // 100.5 by 20.5 units; the surplus falls to the right and below, as the top left corner
        // stays put.
        var size = new Vector2(_bitmap.Width, _bitmap.Height) / scale;
        var area = new Rect(bounds.Min with { Y = bounds.Max.Y - size.Y }, size);
        painter.DrawBitmap(_bitmap, area, Color.White with { A = Alpha });
    }

    // A label that is not shown, as in a closed view, keeps no bitmap: it is drawn again when it shows.
    protected override void OnDisable() => DropBitmap();

    protected override void OnDestroy() => DropBitmap();

    private SKImage Render(Rect bounds, float scale, Color color)
    {
        var size = bounds.Size * scale;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X + 1, (int)size.Y + 1));
        var canvas = surface.Canvas;
        canvas.Scale(scale);
        // Puts the top left corner of the bounds at pixel (0, 0). It follows the scaling, so it
        // counts in canvas units; Skia's Y points down, hence the opposite signs.
        canvas.Translate(-bounds.Min.X, bounds.Max.Y);
        // When the layout shrank the font from 40 to 20, an outline of 4 becomes 2.
        var outline = OutlineWidth * _layout.FontSize / FontSize;
        if (ShadowColor.A > 0)
        {
            // One layer for the whole shadow, or it would be darker where letters overlap.
            Pen.Color = ShadowColor.ToSkia();
            canvas.SaveLayer(Pen);
            canvas.Translate(ShadowOffset.X, -ShadowOffset.Y);
            // The letters are opaque within the layer, and the layer's paint applies the shadow's
            // transparency once; Restore also undoes the shift.
            DrawLetters(canvas, ShadowColor with { A = 1 }, outline, obeysTags: false);
            canvas.Restore();
        }

        if (outline > 0)
        {
            // The outlines of all letters come before any fill, so none covers a neighbouring
            // letter.
            DrawLetters(canvas, OutlineColor, outline, obeysTags: false);
        }

        DrawLetters(canvas, color, 0, obeysTags: true);
        return surface.Snapshot();
    }

    private void DrawLetters(SKCanvas canvas, Color color, float spread, bool obeysTags)
    {
        var size = _layout.FontSize;
        for (var i = 0; i < _layout.Letters.Count; i++)
        {
            var (letter, box) = (_layout.Letters[i], _layout.Characters[i].Box);
            var font = letter.Glyph.Font;
            // Fonts are shared through the glyph cache and also resized for measuring, so size and
            // skew are set for each letter.
            font.Size = size;
            font.SkewX = Italic ? ItalicSkew : 0;
            Pen.Color = (obeysTags ? letter.Color ?? color : color).ToSkia();
            // A stroke is centred on the letter's edge and only half of it reaches outwards, so
            // the spread is doubled. A spread of 2 on a bold letter of size 40 gives 4 + 1.2 =
            // 5.2.
            Pen.StrokeWidth = 2 * spread + (Bold || letter.IsBold ? BoldStroke * size : 0);
            Pen.Style = Pen.StrokeWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            // Negating the centre turns it to Skia's downward Y; at size 40, a centre at -20 puts
            // the baseline at 15 + 20 = 35.
            var baseline = MiddleAboveBaseline * size - box.Center.Y;
            canvas.DrawText(letter.Glyph.Character, box.Min.X, baseline, SKTextAlign.Left, font, Pen);
        }
    }

    private void SetLook<T>(ref T slot, T value)
    {
        if (Set(ref slot, value))
        {
            DropBitmap();
        }
    }

    private void DropBitmap()
    {
        if (_bitmap is not null)
        {
            // The size must be read before the image is disposed. Clearing the field makes a
            // second call harmless, so nothing is subtracted twice.
            BitmapBytes -= _bitmap.Info.BytesSize64;
            _bitmap.Dispose();
            _bitmap = null;
        }
    }
}
