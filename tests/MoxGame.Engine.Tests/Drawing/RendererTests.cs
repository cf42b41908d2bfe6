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

    [Fact]
    public void The_pictures_of_what_appears_are_scaled_before_the_frame_draws_them() => Stage.Run(static stage =>
    {
        var root = stage.Show(
            """
            <Object stretch="0">
              <Image name="farm" sprite="FarmBackground" />
              <Image name="coin" sprite="Coin" size="300 300" />
              <Image name="hidden" sprite="ButtonGreen" size="420 120" active="false" />
            </Object>
            """).Transform;
        var viewport = Viewport.Fit(400, 640);
        using var renderer = new Renderer();
        Assert.True(renderer.Prepare(viewport));
        Assert.NotNull(CopyAt(root, "farm", new Vector2(1080, 1920) * viewport.Scale));
        Assert.NotNull(CopyAt(root, "coin", new Vector2(300) * viewport.Scale));

        root.Require("hidden").Object.Active = true;
        Assert.True(renderer.Prepare(viewport));
        var button = root.Require<Image>("hidden").Sprite!;
        var scale = MathF.Min(1, 120 / (button.Borders.Top + button.Borders.Bottom)) * viewport.Scale;
        Assert.NotNull(CopyAt(root, "hidden", button.Size * scale));
    });

    private static SKImage? CopyAt(Transform root, string path, Vector2 size) =>
        root.Require<Image>(path).Sprite!.Texture.Copy((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
}
