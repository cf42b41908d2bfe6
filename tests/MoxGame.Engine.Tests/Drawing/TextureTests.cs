/*
 * Checks how a Texture makes, keeps and drops scaled copies of its picture, and when freed native
 * memory is returned. Most tests draw a striped source with Stripes and ask At for sizes; Copy
 * then looks a size up without making it, giving null if it is not kept. The retention tests
 * depend on time, so they run inside FreshContext or Stage and advance frames themselves.
 */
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
        // Bitmap and image are both disposed on return, so the texture has to stay usable without
        // them.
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
            // Each column has one colour, so a single row is enough, and red stands for the grey
            // level.
            var red = bitmap.GetPixel(x, size / 2).Red;
            // Averaging three columns gives 85 or 170 depending on which colour occurs twice; a
            // sampled single column would give 0 or 255 and fail.
            Assert.InRange(red, 64, 192);
        }
    }

    [Fact]
    public void A_full_size_copy_and_its_file_hold_the_very_pixels_drawn()
    {
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        var random = new Random(7);
        using var noise = new SKBitmap(37, 23, isOpaque: true);
        for (var x = 0; x < noise.Width; x++)
        {
            for (var y = 0; y < noise.Height; y++)
            {
                // Next leaves the top bit clear, so the OR is needed to force alpha to 255 and
                // keep the pixel opaque.
                noise.SetPixel(x, y, new SKColor((uint)random.Next() | 0xFF000000));
            }
        }

        using var image = SKImage.FromBitmap(noise);
        var texture = Texture.From(image);
        using var copy = SKBitmap.FromImage(texture.At(37, 23));
        using var file = SKBitmap.Decode(texture.ToPng());
        // Raw bytes are compared, so a changed channel order fails as well as a changed colour.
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

    [Fact]
    public void Copies_that_the_last_frames_did_not_draw_give_way_once_all_copies_pass_the_bound() =>
        FreshContext.Run(static () =>
        {
            var pictures = Enumerable.Range(0, 8).Select(_ => Stripes(16)).ToArray();

            // Twelve small sizes of each, drawn long ago, fit under the bound and stay.
            var small = new SKImage[12];
            for (var size = 1; size <= small.Length; size++)
            {
                Time.Advance(1 / 60f);
                small[size - 1] = pictures[0].At(size * 10, size * 10);
            }

            // Two empty frames make even the newest small copy older than the last frame before
            // the lookup.
            Time.Advance(1 / 60f);
            Time.Advance(1 / 60f);
            for (var size = 1; size <= small.Length; size++)
            {
                Assert.Same(small[size - 1], pictures[0].Copy(size * 10, size * 10));
            }

            // A window dragged through sizes: each frame draws every picture at about 3 MB, at a size of its own.
            for (var frame = 0; frame < 10; frame++)
            {
                Time.Advance(1 / 60f);
                // At four bytes a pixel, eight copies of side 800 take 20.5 MB, so three frames
                // fit under 64 MB and the fourth passes it.
                var side = 800 + 10 * frame;
                var drawn = Array.ConvertAll(pictures, picture => picture.At(side, side));
                Assert.InRange(Texture.CopiedBytes, 0, 64_000_000);
                for (var i = 0; i < pictures.Length; i++)
                {
                    // Making later pictures' copies must not evict those drawn earlier in the same
                    // frame.
                    Assert.Same(drawn[i], pictures[i].Copy(side, side));
                }
            }

            Assert.Null(pictures[0].Copy(10, 10));
        });

    [Fact]
    public void The_free_pages_are_handed_back_once_a_second_after_the_last_large_picture_is_made() =>
        Stage.Run(static stage =>
        {
            var large = Stripes(1100);
            var small = Stripes(60);
            var returns = new List<int>();
            void Sample(double seconds)
            {
                stage.Wait(TimeSpan.FromSeconds(seconds));
                // Returns is a running count, so an unchanged number means no further hand-back.
                returns.Add(NativeHeap.Returns);
            }

            // A window dragged through sizes: a copy of the large picture at each, a frame apart.
            for (var frame = 0; frame < 10; frame++)
            {
                large.At(1000 - frame, 1000 - frame);
                small.At(50 - frame, 50 - frame);
                stage.Tick();
            }

            Sample(0.9);
            // The two waits total 1.1 seconds, straddling the one-second delay: 0 before it, 1
            // after.
            Sample(0.2);
            Sample(3);
            for (var frame = 0; frame < 30; frame++)
            {
                // Small copies alone must not start another hand-back, so the last sample stays at
                // 1.
                small.At(20 + frame, 20 + frame);
                stage.Tick();
            }

            Sample(3);
            Assert.Equal([0, 1, 1, 1], returns);
        });
}
