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

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }
}
