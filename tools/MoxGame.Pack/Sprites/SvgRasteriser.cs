using SkiaSharp;
using Svg.Skia;

namespace MoxGame.Pack.Sprites;

/// <summary>Draws an SVG at its own size, on a transparent ground.</summary>
public static class SvgRasteriser
{
    public static byte[] ToPng(byte[] source)
    {
        var header = SvgHeader.Read(source);
        using var svg = new SKSvg();
        var picture = svg.Load(new MemoryStream(source)) ?? throw new InvalidDataException("This is not an SVG.");

        using var bitmap = new SKBitmap(header.Width, header.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);

        // A picture that covers all its pixels is stored without alpha: the game then copies it instead of blending.
        using var pixels = bitmap.PeekPixels();
        using var stored = IsOpaque(bitmap.GetPixelSpan()) ? pixels.WithAlphaType(SKAlphaType.Opaque) : pixels;
        using var png = stored.Encode(SKPngEncoderOptions.Default) ?? throw new InvalidDataException("The picture cannot be stored.");
        return png.ToArray();
    }

    /// <summary>Whether every Rgba8888 pixel has full alpha, the fourth of its bytes.</summary>
    private static bool IsOpaque(ReadOnlySpan<byte> pixels)
    {
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }

        return true;
    }
}
