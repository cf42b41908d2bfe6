using SkiaSharp;

namespace MoxGame.Engine;

/// <summary>The fixed canvas on which everything is laid out; the host scales it to its window.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Rect Rect { get; } = Rect.Around(Vector2.Zero, new Vector2(Width, Height));

    /// <summary>Draws a part of the screen as it is now, one pixel to the canvas unit unless scaled.</summary>
    /// <param name="only">The one tree to draw, without what lies over or under it.</param>
    public static Texture Capture(Rect area, float scale = 1, Transform? only = null)
    {
        using var image = Draw(area, scale, only);
        return Texture.From(image);
    }

    /// <summary>
    /// The same capture as a PNG file's bytes, those that <c>Capture(…).ToPng()</c> gives. It is drawn now; the
    /// encoding, which takes longer than a frame for a large area, runs on another thread.
    /// </summary>
    public static Task<byte[]> CapturePng(Rect area, float scale = 1, Transform? only = null)
    {
        var image = Draw(area, scale, only);
        return Background.Run(() =>
        {
            using (image)
            {
                return Texture.From(image).ToPng();
            }
        });
    }

    private static SKImage Draw(Rect area, float scale, Transform? only)
    {
        var size = area.Size * scale;
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Round(size.X), (int)MathF.Round(size.Y)));
        var origin = new Vector2(Rect.Min.X - area.Min.X, area.Max.Y - Rect.Max.Y) * scale;
        using var renderer = new Renderer(isCapture: true);
        renderer.Prepare(new Viewport(origin, scale), only);
        renderer.DrawAll(surface.Canvas);
        return surface.Snapshot();
    }
}
