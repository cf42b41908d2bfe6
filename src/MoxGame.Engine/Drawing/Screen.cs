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
        var size = area.Size * scale;
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Round(size.X), (int)MathF.Round(size.Y)));
        var origin = new Vector2(Rect.Min.X - area.Min.X, area.Max.Y - Rect.Max.Y) * scale;
        using var renderer = new Renderer();
        renderer.Prepare(new Viewport(origin, scale), only);
        renderer.DrawAll(surface.Canvas);
        using var image = surface.Snapshot();
        return Texture.From(image);
    }
}
