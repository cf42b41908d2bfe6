using SkiaSharp;

namespace MoxGame.Engine;

/// <summary>Where the screen lies on a surface: its top-left pixel and the pixels per canvas unit.</summary>
public readonly record struct Viewport(Vector2 Origin, float Scale)
{
    public SKRectI Pixels => SKRectI.Create(
        (int)Origin.X, (int)Origin.Y, (int)MathF.Round(Screen.Width * Scale), (int)MathF.Round(Screen.Height * Scale));

    public Matrix3x2 WorldToPixels =>
        new(Scale, 0, 0, -Scale, Origin.X + Screen.Width * Scale / 2, Origin.Y + Screen.Height * Scale / 2);

    /// <summary>The largest screen that fits a surface, centred between bars.</summary>
    public static Viewport Fit(int width, int height)
    {
        var scale = MathF.Min(width / (float)Screen.Width, height / (float)Screen.Height);
        return new Viewport(Vector2.Round((new Vector2(width, height) - Screen.Rect.Size * scale) / 2), scale);
    }

    public Vector2 ToWorld(Vector2 pixel)
    {
        var fromTopLeft = (pixel - Origin) / Scale;
        return new Vector2(Screen.Rect.Min.X + fromTopLeft.X, Screen.Rect.Max.Y - fromTopLeft.Y);
    }

    public Vector2 ToPixel(Vector2 world) => Vector2.Transform(world, WorldToPixels);
}
