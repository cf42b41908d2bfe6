using SkiaSharp;

namespace MoxGame.Engine.Tests;

public class TextureTests
{
    /// <summary>Black and white columns one pixel wide: a reduction that skips pixels shows stripes, not grey.</summary>
    private static Texture Stripes(int size)
    {
        using var bitmap = new SKBitmap(size, size, isOpaque: true);
        for (var x = 0; x < size; x++)
        {
            for (var y = 0; y < size; y++)
            {
                bitmap.SetPixel(x, y, x % 2 == 0 ? SKColors.Black : SKColors.White);
            }
        }

        using var image = SKImage.FromBitmap(bitmap);
        return Texture.From(image);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(20)]
    [InlineData(15)]
    [InlineData(6)]
    public void A_reduced_copy_blends_fine_stripes_into_grey(int size)
    {
        using var bitmap = SKBitmap.FromImage(Stripes(60).At(size, size));
        for (var x = 0; x < size; x++)
        {
            var red = bitmap.GetPixel(x, size / 2).Red;
            Assert.InRange(red, 64, 192);
        }
    }

    [Fact]
    public void A_full_size_copy_and_its_file_hold_the_very_pixels_drawn()
    {
        var random = new Random(7);
        using var noise = new SKBitmap(37, 23, isOpaque: true);
        for (var x = 0; x < noise.Width; x++)
        {
            for (var y = 0; y < noise.Height; y++)
            {
                noise.SetPixel(x, y, new SKColor((uint)random.Next() | 0xFF000000));
            }
        }

        using var image = SKImage.FromBitmap(noise);
        var texture = Texture.From(image);
        using var copy = SKBitmap.FromImage(texture.At(37, 23));
        using var file = SKBitmap.Decode(texture.ToPng());
        Assert.True(copy.GetPixelSpan().SequenceEqual(noise.GetPixelSpan()));
        Assert.True(file.GetPixelSpan().SequenceEqual(noise.GetPixelSpan()));
    }

    [Fact]
    public void Copies_are_kept_by_size()
    {
        var texture = Stripes(60);
        var half = texture.At(30, 30);
        var third = texture.At(20, 20);
        Assert.Same(half, texture.At(30, 30));
        Assert.Equal((20, 20), (third.Width, third.Height));
        Assert.Equal((60, 60), (texture.At(60, 60).Width, texture.At(60, 60).Height));
    }
}
