using SkiaSharp;

namespace MoxGame.Engine.Tests;

public class MaskTests
{
    /// <summary>
    /// A white bar wider than its mask, on black: a hard clip leaves it solid up to the mask's edges, where lines of
    /// text would be cut; faded sides leave nothing at the edges and the middle whole.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 40, false)]
    [InlineData(20, 40, false)]
    public void Faded_sides_leave_nothing_at_the_edges_of_the_mask(int softness, int sideSoftness, bool isCut) =>
        Stage.Run((softness, sideSoftness, isCut), static (stage, mask) =>
        {
            var root = stage.Show(
                """
                <Object>
                  <Mask name="ticker" size="400 100">
                    <Image name="bar" solid="true" color="white" size="600 60" />
                  </Mask>
                </Object>
                """);
            var fade = root.Transform.Require<Mask>("ticker");
            (fade.Softness, fade.SideSoftness) = (mask.softness, mask.sideSoftness);
            stage.Tick();
            stage.Picture($"mask-sides-{mask.sideSoftness}");

            var area = Rect.Around(Vector2.Zero, new Vector2(400, 100));
            using var picture = SKBitmap.Decode(Screen.Capture(area).ToPng());
            byte[] edges = [picture.GetPixel(0, 50).Red, picture.GetPixel(399, 50).Red];
            Assert.Equal(255, picture.GetPixel(200, 50).Red);
            Assert.All(edges, ink => Assert.Equal(mask.isCut, ink > 16));
        });
}
