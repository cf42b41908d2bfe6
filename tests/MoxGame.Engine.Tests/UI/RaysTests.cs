/*
 * Draws rotating rays into bitmaps and checks the pixels, with no golden picture involved. Each
 * test shows a scene, sets the rotation, calls Prepare on a Renderer and then DrawAll or
 * DrawChanges, in that order. The first test checks symmetry and extent, the second that partial
 * redraws equal full ones, and the third that a cached turned copy looks like directly drawn
 * shapes. TurnedCopies.Count is shared, static state, read to see how many copies are alive.
 */
using SkiaSharp;

namespace MoxGame.Engine.Tests;

public class RaysTests
{
    [Fact]
    public void Twelve_rays_look_the_same_a_twelfth_of_a_turn_on_and_stay_within_their_circle() => Stage.Run(static stage =>
    {
        var rays = stage.Show("""<Object stretch="0"><Rays name="rays" size="600 600" color="#FFD84A" /></Object>""")
            .Transform.Require("rays");
        var viewport = Viewport.Fit(400, 640);
        using var renderer = new Renderer();
        SKBitmap At(float degrees)
        {
            rays.Rotation = degrees;
            var bitmap = new SKBitmap(400, 640);
            bitmap.Erase(SKColors.Black);
            using var canvas = new SKCanvas(bitmap);
            renderer.Prepare(viewport);
            renderer.DrawAll(canvas);
            return bitmap;
        }

        using var turned = At(7);
        // Twelve rays stand 30 degrees apart, so the pictures at 7 and 37 degrees must match. At
        // 22 degrees the rays fall halfway between; that picture must differ, or the match would
        // prove nothing.
        using var further = At(7 + 30);
        using var between = At(7 + 15);
        Assert.True(Near(turned, further));
        Assert.False(Near(turned, between));

        var centre = new Vector2(200, 320);
        var radius = 300 * viewport.Scale;
        for (var y = 0; y < 640; y++)
        {
            for (var x = 0; x < 400; x++)
            {
                var lit = turned.GetPixel(x, y) != SKColors.Black;
                // Distances are taken from pixel centres, hence the 0.5. The extra pixel beyond
                // the radius leaves room for the softened edge of the circle.
                Assert.False(lit && Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) > radius + 1);
            }
        }

        // An empty picture would pass the loop above, so one pixel halfway up from the centre has
        // to be lit.
        Assert.NotEqual(SKColors.Black, turned.GetPixel(200, 320 - (int)(radius / 2)));
    });

    [Fact]
    public void Turning_rays_are_drawn_again_only_at_a_new_step_and_the_changes_alone_match_drawing_everything() =>
        Stage.Run(static stage =>
        {
            var root = stage.Show(
                """
                <Object stretch="0">
                  <Image name="sky" solid="true" color="#4080C0" />
                  <Image name="panel" sprite="DialogFrame" size="800 900">
                    <Rays name="rays" size="580 580" color="#FFD84A" />
                    <Image name="coin" sprite="Coin" />
                  </Image>
                </Object>
                """).Transform;
            var rays = root.Require("panel/rays");
            var viewport = Viewport.Fit(400, 640);
            using var renderer = new Renderer();
            using var kept = new SKBitmap(400, 640);
            using var whole = new SKBitmap(400, 640);
            using var keptCanvas = new SKCanvas(kept);
            using var wholeCanvas = new SKCanvas(whole);
            kept.Erase(SKColors.Black);
            whole.Erase(SKColors.Black);
            // The kept picture needs one full drawing to start from, because DrawChanges paints
            // nothing but what differs from the last frame.
            renderer.Prepare(viewport);
            renderer.DrawAll(keptCanvas);
            // The loop runs 113 frames and ends near -74.7 degrees. Steps of one degree fit the
            // counts below: the angles round to steps 0 to 75, the first is already drawn, and so
            // about 75 redraws remain; 30 degrees of distinct turn need about 30 copies.
            var redrawn = 0;

            // A frame's turn at 20 degrees a second, over more than the turn from one ray to the next.
            for (var degrees = 0f; degrees > -75; degrees -= 20f / 30)
            {
                rays.Rotation = degrees;
                // False means that the picture would be the same as the last one, so neither
                // bitmap is touched.
                if (!renderer.Prepare(viewport))
                {
                    continue;
                }

                redrawn++;
                renderer.DrawChanges(keptCanvas);
                // Magenta wipes out the previous frame: a pixel that DrawAll fails to paint stays
                // magenta and can't equal the kept picture.
                whole.Erase(SKColors.Magenta, viewport.Pixels);
                renderer.DrawAll(wholeCanvas);
                Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()), $"at {degrees} degrees");
            }

            // One frame in three is within the step of the one before; the twelve rays need a twelfth of a turn's copies.
            Assert.InRange(redrawn, 74, 76);
            Assert.InRange(TurnedCopies.Count, 29, 30);
        });

    [Theory]
    [InlineData(7)]
    [InlineData(-100.2f)]
    [InlineData(233.5f)]
    public void Rays_drawn_from_a_turned_copy_look_as_the_shapes_do_at_the_same_angle(float degrees) =>
        Stage.Run(degrees, static (stage, degrees) =>
        {
            // At twice the size and half the scale, a scaled copy is not worth making at the first frame: the rays are
            // drawn as shapes.
            var root = stage.Show(
                """
                <Object stretch="0">
                  <Image name="sky" solid="true" color="#4080C0" />
                  <Rays name="copied" size="580 580" color="#FFD84A" />
                  <Rays name="shapes" size="1160 1160" scale="0.5" color="#FFD84A" />
                </Object>
                """).Transform;
            var viewport = Viewport.Fit(400, 640);
            using var renderer = new Renderer();
            // Turns both objects alike but leaves just the named one active, so the two pictures
            // differ only in how the rays were drawn.
            SKBitmap Drawn(string shown)
            {
                foreach (var name in (string[])["copied", "shapes"])
                {
                    root.Require(name).Rotation = degrees;
                    root.Require(name).Object.Active = name == shown;
                }

                var bitmap = new SKBitmap(400, 640);
                using var canvas = new SKCanvas(bitmap);
                renderer.Prepare(viewport);
                renderer.DrawAll(canvas);
                return bitmap;
            }

            using var copied = Drawn("copied");
            Assert.Equal(1, TurnedCopies.Count);
            using var shapes = Drawn("shapes");

            // Rays that are hidden give their copies back.
            Assert.Equal(0, TurnedCopies.Count);

            // The copy lies on whole pixels and is resampled once: the rays' edges move by less than a pixel.
            var (lit, near, difference) = (0, 0, 0L);
            // A pixel takes four bytes; the first three are compared and the fourth is skipped.
            for (var i = 0; i < copied.GetPixelSpan().Length; i += 4)
            {
                var one = copied.GetPixelSpan()[i..(i + 3)];
                var other = shapes.GetPixelSpan()[i..(i + 3)];
                // Pixels black in both pictures are left out, as the large background would
                // otherwise dilute the averages below.
                if (one.ContainsAnyExcept((byte)0) || other.ContainsAnyExcept((byte)0))
                {
                    var most = 0;
                    for (var channel = 0; channel < 3; channel++)
                    {
                        most = Math.Max(most, Math.Abs(one[channel] - other[channel]));
                        difference += Math.Abs(one[channel] - other[channel]);
                    }

                    (lit, near) = (lit + 1, near + (most <= 8 ? 1 : 0));
                }
            }

            Assert.InRange(lit, 10_000, 30_000);
            Assert.InRange(near / (double)lit, 0.75, 1);
            // The sum covers three channels of each lit pixel, so this is the mean difference per
            // channel: with 20,000 lit pixels it may reach 480,000.
            Assert.InRange(difference / (3.0 * lit), 0, 8);
        });

    /// <summary>
    /// Compares byte by byte and lets the worst one differ by 2, which forgives rounding but not a
    /// moved edge. Both bitmaps must have the same size.
    /// </summary>
    private static bool Near(SKBitmap a, SKBitmap b)
    {
        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        var worst = 0;
        for (var i = 0; i < left.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(left[i] - right[i]));
        }

        return worst <= 2;
    }
}
