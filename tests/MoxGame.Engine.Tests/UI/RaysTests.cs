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
                Assert.False(lit && Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) > radius + 1);
            }
        }

        Assert.NotEqual(SKColors.Black, turned.GetPixel(200, 320 - (int)(radius / 2)));
    });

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
