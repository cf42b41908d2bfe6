/*
 * Checks the easing functions at known points and for jumps, and a keyed curve between and beyond
 * its keys.
 */
namespace MoxGame.Engine.Tests;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.0156f)]
    public void Eases_have_their_standard_values(Ease ease, float time, float expected) =>
        Assert.Equal(expected, ease.Evaluate(time), 1e-3f);

    [Fact]
    public void No_ease_jumps()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            for (var step = 0; step < 1000; step++)
            {
                Assert.Equal(ease.Evaluate(step / 1000f), ease.Evaluate((step + 1) / 1000f), 0.05f);
            }
        }
    }

    [Fact]
    public void A_curve_follows_its_keys_and_slopes()
    {
        // A key is time, value and optional slope. The first two keys lie on a line of slope 2, so
        // 0.1 gives 0.2; times outside the keys hold the end values 0 and 3.
        var curve = Curve.Parse("0 0 2, 0.5 1 2, 1 3");
        Assert.Equal([0, 0.2f, 1, 3], new[] { -1, 0.1f, 0.5f, 2 }.Select(time => MathF.Round(curve.Evaluate(time), 4)));
    }
}
