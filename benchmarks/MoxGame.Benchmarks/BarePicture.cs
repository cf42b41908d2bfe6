/*
 * Draws a fixed scene of images and labels straight onto a raster surface, in two ways whose costs
 * can be compared. The constructor decodes each picture, lays out each label and renders a bitmap
 * of both at viewport scale. Draw then scales and strokes anew on each call, while DrawPrepared
 * only copies those bitmaps. Both read the live transforms, so they follow whatever moves the
 * scene between calls.
 */
using SkiaSharp;

namespace MoxGame.Benchmarks;

/// <summary>Draws images and outlined labels where the scene has them, with nothing but Skia.</summary>
internal sealed class BarePicture : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly float Scale = OffscreenWindow.Viewport.Scale;

    private readonly SKSurface _surface = OffscreenWindow.NewSurface();
    private readonly SKPaint _fill = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKPaint _outline = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly (Transform Place, SKImage Full, SKImage Prepared)[] _sprites;
    private readonly (Transform Place, SKTextBlob Blob, SKImage Prepared)[] _labels;

    public BarePicture(Image[] images, Text[] labels)
    {
        var fontFile = Directory.GetFiles(Path.Combine(App.Host.ContentPath, "font"), "*.ttf")[0];
        // The first label's font size, outline colour and width serve for all labels, so the array
        // must not be empty and its labels should share one style.
        using var font = new SKFont(SKTypeface.FromFile(fontFile), labels[0].FontSize * Scale);
        _outline.Color = labels[0].OutlineColor.ToSkia();
        // A stroke is centred on the glyph's edge and the fill covers its inner half, so a width
        // of 4 needs a stroke of 8, before scaling, to show 4 outside.
        _outline.StrokeWidth = 2 * labels[0].OutlineWidth * Scale;

        // Images that share a sprite share one decoded and one scaled bitmap.
        var pictures = images.Select(image => image.Sprite!).Distinct().ToDictionary(sprite => sprite, sprite =>
        {
            // Decodes the pixels now; a lazy image would put that cost into the first measured
            // draw.
            var full = SKImage.FromEncodedData(sprite.Texture.ToPng()).ToRasterImage(ensurePixelData: true);
            var size = sprite.Size * Scale;
            var prepared = Prepare(
                size, canvas => canvas.DrawImage(full, SKRect.Create(size.X, size.Y), Smooth), full.Info.IsOpaque);
            return (full, prepared);
        });
        _sprites = Array.ConvertAll(images, image =>
        {
            var (full, prepared) = pictures[image.Sprite!];
            return (image.Transform, full, prepared);
        });
        _labels = Array.ConvertAll(labels, label =>
        {
            var width = font.MeasureText(label.Value);
            var blob = SKTextBlob.Create(label.Value, font, new SKPoint(-width / 2, font.Size * 0.38f))!;
            // The stroke reaches half its width past the text on each side, hence one whole width
            // more in both directions.
            var size = new Vector2(width, font.Size) + new Vector2(_outline.StrokeWidth);
            return (label.Transform, blob, Prepare(size, canvas => DrawLabel(canvas, blob, size / 2)));
        });
    }

    /// <summary>The straightforward way: scales each sprite and strokes each label.</summary>
    public void Draw()
    {
        var canvas = _surface.Canvas;
        foreach (var (place, full, prepared) in _sprites)
        {
            // The target takes its size from the prepared bitmap, so both ways cover the same
            // pixels.
            canvas.DrawImage(full, Area(place, prepared), Smooth);
        }

        foreach (var (place, blob, _) in _labels)
        {
            DrawLabel(canvas, blob, OffscreenWindow.Viewport.ToPixel(place.Position));
        }
    }

    /// <summary>
    /// The least that the picture can cost, as a hand-written loop would draw it: copies of bitmaps scaled ahead to whole
    /// pixels, over an opaque background that covers the last frame, so that nothing is cleared.
    /// </summary>
    public void DrawPrepared()
    {
        var canvas = _surface.Canvas;
        foreach (var (place, _, prepared) in _sprites)
        {
            canvas.DrawImage(prepared, Area(place, prepared), SKSamplingOptions.Default);
        }

        foreach (var (place, _, prepared) in _labels)
        {
            canvas.DrawImage(prepared, Area(place, prepared), SKSamplingOptions.Default);
        }
    }

    public void Dispose()
    {
        _surface.Dispose();
        _fill.Dispose();
        _outline.Dispose();
    }

    private static SKRect Area(Transform place, SKImage image)
    {
        var corner = OffscreenWindow.Viewport.ToPixel(place.Position) - new Vector2(image.Width, image.Height) / 2;
        // Whole-pixel corners let a prepared bitmap be copied without resampling: a centre at
        // 100.3 and a width of 51 give 74.8, drawn at 75.
        return SKRect.Create(MathF.Round(corner.X), MathF.Round(corner.Y), image.Width, image.Height);
    }

    private static SKImage Prepare(Vector2 size, Action<SKCanvas> draw, bool isOpaque = false)
    {
        // An opaque source stays opaque here, which spares the copy any blending. The size must
        // round to at least one pixel each way.
        var layout = new SKImageInfo(
            (int)MathF.Round(size.X), (int)MathF.Round(size.Y), SKImageInfo.PlatformColorType,
            isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var surface = SKSurface.Create(layout);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    private void DrawLabel(SKCanvas canvas, SKTextBlob blob, Vector2 center)
    {
        // The outline goes first, so that the fill hides its inner half.
        canvas.DrawText(blob, center.X, center.Y, _outline);
        canvas.DrawText(blob, center.X, center.Y, _fill);
    }
}
