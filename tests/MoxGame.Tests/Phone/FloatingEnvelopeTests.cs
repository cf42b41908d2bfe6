namespace MoxGame.Tests.Phone;

public sealed class FloatingEnvelopeTests
{
    private const string Envelope = "Phone/Envelope";

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1600, 900)]
    [InlineData(720, 1600)]
    [InlineData(2560, 1080)]
    public void The_envelope_keeps_clear_of_the_farms_controls_at_every_window_size(int width, int height) =>
        Play.Once((width, height), static (game, window) =>
        {
            Game2AsBridge.RequestPermission();
            Game2AsBridge.PopWindowGameBridgeShow(true);
            game.Settle();
            game.Picture($"envelope-farm-{window.width}x{window.height}");

            var viewport = Viewport.Fit(window.width, window.height);
            var farm = game.Find("GameView");
            List<(string Name, Rect Area)> controls = [];
            foreach (var button in farm.GetComponentsInChildren<Button>(includeInactive: true))
            {
                controls.Add((button.Object.Name, button.Transform.WorldRect));
            }

            // A bubble rests on one of these, and is a control while it does.
            var bubble = new Vector2(Resources.Load<Template>("Farm/Bubble")!.Instantiate(null).Transform.Size.X);
            foreach (var node in farm.Transform.Require("Bubbles/Nodes").Children)
            {
                controls.Add(("bubble " + node.Object.Name, Rect.Around(node.WorldRect.Center, bubble)));
            }

            var envelope = game.Find(Envelope);
            IEnumerable<Component> parts =
                [.. envelope.GetComponentsInChildren<Button>(), .. envelope.GetComponentsInChildren<Text>()];
            foreach (var part in parts.Select(static part => part.Transform))
            {
                var drawn = Pixels(viewport, part.WorldRect);
                foreach (var (name, area) in controls)
                {
                    Assert.False(
                        drawn.IntersectsWith(Pixels(viewport, area)),
                        $"{part.Object.Name} covers {name} at {window.width}×{window.height}");
                }
            }
        });

    [Fact]
    public void Under_a_dialog_the_envelope_is_hidden_and_it_comes_back_once_the_dialog_has_closed() => Play.Once(
        static game =>
        {
            Game2AsBridge.RequestPermission();
            Game2AsBridge.PopWindowGameBridgeShow(true);
            game.Settle();
            Assert.True(game.IsShown(Envelope));

            foreach (var path in (string[])[AutoOpenViewExtend.PATH, GetRewardViewExtend.PATH, RewardViewExtend.PATH])
            {
                UIManager.Inst.ShowView(path);
                game.Tick();
                Assert.False(game.IsShown(Envelope), path);
                game.Settle();
                game.Picture("envelope-under-" + Path.GetFileName(path));
                Assert.False(game.IsShown(Envelope), path);

                UIManager.Inst.HideView(path);
                game.Settle();
                Assert.True(game.IsShown(Envelope), path);
            }
        });

    private static SkiaSharp.SKRect Pixels(Viewport viewport, Rect area)
    {
        var (corner, opposite) = (viewport.ToPixel(area.Min), viewport.ToPixel(area.Max));
        return new SkiaSharp.SKRect(corner.X, opposite.Y, opposite.X, corner.Y);
    }
}
