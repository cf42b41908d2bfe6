/*
 * Tests where the phone's envelope lies over the farm and when it gives way to dialogs. Both tests
 * ask for permission, call the envelope up and let the game settle before they look at it. The
 * first compares pixel rectangles of the envelope's parts with those of the farm's controls, once
 * per window size; the second opens and closes dialogs and checks the envelope frame by frame.
 */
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
            // Inactive buttons count as well, since they may appear while the envelope is out.
            foreach (var button in farm.GetComponentsInChildren<Button>(includeInactive: true))
            {
                controls.Add((button.Object.Name, button.Transform.WorldRect));
            }

            // Bubbles leave by the farmhouse door and wander among these points; their art is twice their size.
            var bubbles = farm.Transform.Require("Bubbles");
            // Starts as a rectangle without size and grows to take in each node's centre. From a
            // start at (0, 0), nodes at (-200, 100) and (300, 50) give x from -200 to 300 and y
            // from 0 to 100.
            var sky = Rect.Around(bubbles.WorldRect.Center, Vector2.Zero);
            foreach (var node in bubbles.Require("Nodes").Children)
            {
                sky = sky.Union(Rect.Around(node.WorldRect.Center, Vector2.Zero));
            }

            var bubble = Resources.Load<Template>("Farm/Bubble")!.Instantiate(null).Transform.Size.X;
            // Art twice the bubble's size reaches one full size from its centre: a bubble 100 wide
            // is drawn 200 wide and extends 100 beyond the point it stands on. Hence the margin is
            // the whole width, not half.
            controls.Add(("the bubbles' sky", sky.Inflate(bubble)));

            var envelope = game.Find(Envelope);
            IEnumerable<Component> parts =
                [.. envelope.GetComponentsInChildren<Button>(), .. envelope.GetComponentsInChildren<Text>()];
            foreach (var part in parts.Select(static part => part.Transform))
            {
                var drawn = Pixels(viewport, part.WorldRect);
                foreach (var (name, area) in controls)
                {
                    // Rectangles that merely share an edge do not intersect, so the envelope may
                    // touch a control.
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

            // Each round relies on the envelope being visible at its start, which the assertion
            // before the loop and the last one in it ensure.
            foreach (var path in (string[])[AutoOpenViewExtend.PATH, GetRewardViewExtend.PATH, RewardViewExtend.PATH])
            {
                UIManager.Inst.ShowView(path);
                // A single frame must be enough to hide it; the check after Settle shows that it
                // stays hidden.
                game.Tick();
                Assert.False(game.IsShown(Envelope), path);
                game.Settle();
                game.Picture("envelope-under-" + Path.GetFileName(path));
                Assert.False(game.IsShown(Envelope), path);

                // Nor does it flash in the frame after, in which another dialog may follow.
                UIManager.Inst.HideView(path);
                game.Tick();
                Assert.False(game.IsShown(Envelope), path);
                game.Settle();
                Assert.True(game.IsShown(Envelope), path);
            }
        });

    private static SkiaSharp.SKRect Pixels(Viewport viewport, Rect area)
    {
        // World y grows upwards and pixel y downwards, so the lower corner, Min, supplies the
        // bottom and Max the top. Unswapped, top would exceed bottom and IntersectsWith would miss
        // real overlaps.
        var (corner, opposite) = (viewport.ToPixel(area.Min), viewport.ToPixel(area.Max));
        return new SkiaSharp.SKRect(corner.X, opposite.Y, opposite.X, corner.Y);
    }
}
