using SkiaSharp;

namespace MoxGame.Engine.Tests;

public class RendererTests
{
    [Fact]
    public void Drawing_only_the_changes_gives_the_same_pixels_as_drawing_everything() => Stage.Run(static stage =>
    {
        var root = stage.Show(
            """
            <Object stretch="0">
              <Image name="farm" sprite="FarmBackground" />
              <Image name="frame" sprite="DialogFrame" size="800 900"><CanvasGroup /></Image>
              <Mask name="list" size="500 400" softness="60">
                <Image name="coin" sprite="Coin" pos="0 170" />
                <Image name="button" sprite="ButtonGreen" size="420 120" />
              </Mask>
              <Image name="bar" sprite="BarGreen" pos="0 -300" size="500 40" fillAmount="0.4" />
            </Object>
            """).Transform;
        Action[] changes =
        [
            () => { },
            () => root.Require("list/coin").AnchoredPosition += new Vector2(33.3f, -120),
            () => root.Require("list/coin").BringToFront(),
            () => root.Require("list/button").Object.Active = false,
            () => root.Require<Image>("bar").FillAmount = 0.1f,
            () => root.Require<CanvasGroup>("frame").Alpha = 0.5f,
            () => root.Require("list").Size = new Vector2(60),
        ];
        using var renderer = new Renderer();
        using var kept = new SKBitmap(400, 640);
        using var whole = new SKBitmap(400, 640);
        using var keptCanvas = new SKCanvas(kept);
        using var wholeCanvas = new SKCanvas(whole);
        kept.Erase(SKColors.Black);
        whole.Erase(SKColors.Black);
        var viewport = Viewport.Fit(400, 640);
        stage.Picture("engine-drawing");

        foreach (var change in changes)
        {
            change();
            Assert.True(renderer.Prepare(viewport));
            renderer.DrawChanges(keptCanvas);
            renderer.DrawAll(wholeCanvas);
            Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()));
            Assert.False(renderer.Prepare(viewport));
        }
    });
}
