using SkiaSharp;

namespace MoxGame.Engine;

internal static class PixelRects
{
    /// <summary>
    /// Whether the rectangle holds a pixel. Skia's own test only knows the rectangle of zeros: one that is a line, or
    /// turned inside out, at any other place passes it.
    /// </summary>
    public static bool HasPixels(this SKRectI rect) => rect.Right > rect.Left && rect.Bottom > rect.Top;
}
