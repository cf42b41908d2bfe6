/*
 * Rasterises tiny SVGs and reads the alpha type from the PNG's header, to show that alpha is
 * stored only when the image needs it.
 */
using MoxGame.Pack.Sprites;
using SkiaSharp;

namespace MoxGame.Pack.Tests;

public sealed class SvgRasteriserTests
{
    /// <summary>
    /// The 9.5-high shape half covers the bottom row of a 10-high canvas, and 0.99 opacity leaves
    /// every pixel just short of 255.
    /// </summary>
    [Theory]
    [InlineData("<rect width='20' height='10' fill='red'/>", SKAlphaType.Opaque)]
    [InlineData("<rect width='20' height='9.5' fill='red'/>", SKAlphaType.Unpremul)]
    [InlineData("<rect width='20' height='10' fill='red' opacity='0.99'/>", SKAlphaType.Unpremul)]
    public void StoresAlphaOnlyWhereSomePixelLetsThrough(string shapes, SKAlphaType stored)
    {
        var svg = "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10' viewBox='0 0 20 10'>" + shapes + "</svg>";
        using var codec = SKCodec.Create(new MemoryStream(SvgRasteriser.ToPng(System.Text.Encoding.UTF8.GetBytes(svg))));
        Assert.Equal(stored, codec.Info.AlphaType);
    }
}
