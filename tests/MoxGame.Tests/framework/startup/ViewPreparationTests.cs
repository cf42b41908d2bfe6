/*
 * Checks that the launch makes scaled copies of large pictures before any view that needs them is
 * opened. Copy gives the picture at a size, or null when none is ready. The scenario runs with
 * PreparesAhead on and off, and the copies may exist only when it is on, which rules out that
 * opening the farm makes them.
 */
namespace MoxGame.Tests;

/// <summary>The launch's fixed waits, spent on what the views need on their first opening.</summary>
public class ViewPreparationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_large_pictures_of_unopened_views_are_ready_for_the_window_when_the_farm_opens(bool preparesAhead) =>
        Play.Once(
            preparesAhead,
            static (game, prepared) =>
            {
                var viewport = Viewport.Fit(540, 960);
                using var renderer = new Renderer();
                renderer.Prepare(viewport);
                game.Tick();
                renderer.Prepare(viewport);

                var page = Resources.Load<Texture>("Sprite/PageBackground")!;
                var envelope = Resources.Load<Texture>("Sprite/BigEnvelopeClosed")!;
                Assert.False(UIManager.Inst.HasView(TiXIanViewExtend.PATH));
                Assert.Equal(prepared, page.Copy(540, 960) is not null);
                Assert.Equal(prepared, envelope.Copy(Pixels(envelope.Width / 2f), Pixels(envelope.Height / 2f)) is not null);
            },
            new Setup { PreparesAhead = preparesAhead });

    /// <summary>
    /// Halves go to the even number, so 50.5 becomes 50. The result has to equal the size the copy
    /// was made for, or the lookup gives null.
    /// </summary>
    private static int Pixels(float length) => (int)MathF.Round(length);
}
