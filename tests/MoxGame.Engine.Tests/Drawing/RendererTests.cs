/*
 * Checks that the renderer draws the right pixels and does no more work than it must. Most tests
 * show a scene, change it, call Prepare with a viewport to find out what has to be drawn, and then
 * draw with DrawChanges or DrawAll. One bitmap that receives only the changes is compared byte for
 * byte with one drawn in full. Other tests look at the damaged areas, or at the scaled and turned
 * copies of pictures, which live in static stores and outlast a single frame. Prepare has to come
 * before drawing, since both draw methods work from what it found.
 */
using System.Text;
using SkiaSharp;

namespace MoxGame.Engine.Tests;

public class RendererTests
{
    private const string FarmWithCoin =
        """
        <Object stretch="0">
          <Image name="farm" sprite="FarmBackground" />
          <Image name="coin" sprite="Coin" />
        </Object>
        """;

    /// <summary>
    /// Keeps two bitmaps side by side through a list of changes: one receives only what changed,
    /// the other is drawn anew after each change. They must stay equal to the last byte. The
    /// changes build on each other, so an error left behind by one step also shows in the steps
    /// after it.
    /// </summary>
    [Fact]
    public void Drawing_only_the_changes_gives_the_same_pixels_as_drawing_everything() => Stage.Run(static stage =>
    {
        var root = stage.Show(
            """
            <Object stretch="0">
              <Image name="beneath" sprite="Coin" size="1080 1920" />
              <Image name="farm" sprite="FarmBackground" />
              <Image name="frame" sprite="DialogFrame" size="800 900"><CanvasGroup /></Image>
              <Mask name="list" size="500 400" softness="60">
                <Image name="coin" sprite="Coin" pos="0 170" />
                <Image name="button" sprite="ButtonGreen" size="420 120" />
              </Mask>
              <Image name="bar" sprite="BarGreen" pos="0 -300" size="500 40" fillAmount="0.4" />
            </Object>
            """).Transform;
        // The first entry changes nothing, yet Prepare must still report work for it, as the
        // renderer has not drawn anything yet.
        Action[] changes =
        [
            () => { },
            () => root.Require("list/coin").AnchoredPosition += new Vector2(33.3f, -120),
            () => root.Require("list/coin").BringToFront(),
            () => root.Require("list/button").Object.Active = false,
            () => root.Require<Image>("bar").FillAmount = 0.1f,
            () => root.Require<CanvasGroup>("frame").Alpha = 0.5f,
            () => root.Require<Mask>("list").SideSoftness = 45,
            () => root.Require("list/coin").AnchoredPosition += new Vector2(-190, 0),
            () => root.Require("list").Size = new Vector2(60),

            // The opaque background no longer covers everything, so what lies beneath it must be cleared.
            () => root.Require<Image>("farm").Alpha = 0.9f,
            () => root.Require<Image>("farm").Alpha = 1,
            () => root.Require("farm").Size -= new Vector2(3.5f, 0),
            () => root.Require("farm").AnchoredPosition += new Vector2(0, 100),
        ];
        using var renderer = new Renderer();
        using var kept = new SKBitmap(400, 640);
        using var whole = new SKBitmap(400, 640);
        using var keptCanvas = new SKCanvas(kept);
        using var wholeCanvas = new SKCanvas(whole);
        // Both bitmaps start out alike, because pixels outside the viewport are never drawn and
        // would otherwise differ from the start.
        kept.Erase(SKColors.Black);
        whole.Erase(SKColors.Black);
        var viewport = Viewport.Fit(400, 640);
        stage.Picture("engine-drawing");

        foreach (var change in changes)
        {
            change();
            Assert.True(renderer.Prepare(viewport));
            renderer.DrawChanges(keptCanvas);
            // Magenta does not belong to the scene. If drawing everything leaves a pixel of the
            // viewport untouched, it stays magenta here and differs from the kept bitmap.
            whole.Erase(SKColors.Magenta, viewport.Pixels);
            renderer.DrawAll(wholeCanvas);
            Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()));
            // Without a change in between, a second Prepare has to find nothing to draw. Without
            // this check, a renderer that redrew everything at each frame would pass.
            Assert.False(renderer.Prepare(viewport));
        }
    });

    [Fact]
    public void An_opaque_picture_that_covers_the_area_is_drawn_over_nothing_even_when_it_comes_first() =>
        Stage.Run(static stage =>
        {
            var root = stage.Show(FarmWithCoin).Transform;
            var viewport = Viewport.Fit(360, 640);
            using var renderer = new Renderer();
            // SKOverdrawCanvas raises the alpha of a pixel by one for each draw that touches it,
            // so an alpha-only bitmap serves as a counter.
            using var counts = new SKBitmap(new SKImageInfo(360, 640, SKColorType.Alpha8));
            using var target = new SKCanvas(counts);
            using var overdraw = new SKOverdrawCanvas(target);

            // Reads the count at the middle of the item, which is found through its place in the
            // scene and so follows it when it moves.
            int Draws(string path)
            {
                var middle = viewport.ToPixel(root.Require(path).WorldRect.Center);
                return counts.GetPixel((int)middle.X, (int)middle.Y).Alpha;
            }

            // The counts start from zero here, so they hold the draws of this frame alone.
            void DrawChanges(Action change)
            {
                change();
                counts.Erase(SKColors.Transparent);
                Assert.True(renderer.Prepare(viewport));
                renderer.DrawChanges(overdraw);
            }

            // Each draw over a pixel adds one to its count: a clear beneath the farm would add another. Copied pixel
            // for pixel, the farm covers the whole screen to its edges.
            renderer.Prepare(viewport);
            renderer.DrawAll(overdraw);
            // The corner is touched once, by the farm. The middle of the coin is touched twice, by
            // the farm and the coin.
            Assert.Equal((1, 2), (counts.GetPixel(0, 0).Alpha, Draws("coin")));
            DrawChanges(() => root.Require("coin").AnchoredPosition += new Vector2(40, 0));
            Assert.Equal(2, Draws("coin"));

            // Narrower than the screen, it no longer covers the area that it leaves, which is cleared first.
            DrawChanges(() => root.Require("farm").Size -= new Vector2(30, 0));
            // Three draws now reach the middle of the coin: the clear, the farm and the coin
            // itself.
            Assert.Equal(3, Draws("coin"));
        });

    [Fact]
    public void What_changes_beneath_the_opaque_inside_of_a_frame_is_not_drawn_and_what_shows_stays_right() =>
        Stage.Run(static stage =>
        {
            var root = stage.Show(
                """
                <Object stretch="0">
                  <Image name="farm" sprite="FarmBackground" />
                  <Image name="beneath" sprite="Coin" size="120 120" />
                  <Image name="frame" sprite="DialogFrame" size="800 900"><CanvasGroup /></Image>
                  <Image name="above" sprite="Coin" pos="0 300" size="120 120" />
                </Object>
                """).Transform;
            var beneath = root.Require("beneath");
            var frame = root.Require("frame");
            // Each change is paired with whether Prepare must report something to draw. The steps
            // run in order on one scene, so what a step expects depends on where the earlier ones
            // left the coin and the frame.
            var group = root.Require<CanvasGroup>("frame");
            (Action Change, bool IsSeen)[] changes =
            [
                (() => beneath.AnchoredPosition += new Vector2(200, -150), false),
                (() => beneath.Object.Active = false, false),
                (() => beneath.Object.Active = true, false),
                (() => root.Require<Image>("beneath").Color = Color.White with { A = 0.5f }, false),

                // Out to the frame's wooden edge, where the smoothed border lets it show; and back.
                (() => beneath.AnchoredPosition = new Vector2(380, 0), true),
                (() => beneath.AnchoredPosition = Vector2.Zero, true),

                // Within the wood, which covers fully as the inside does.
                (() => beneath.AnchoredPosition = new Vector2(300, 0), false),
                (() => beneath.AnchoredPosition = new Vector2(0, 370), false),

                // The frame moves, fades or grows as the coin moves: the coin shows where the frame uncovers it.
                (() => (frame.AnchoredPosition, beneath.AnchoredPosition) = (new(0, 500), new(30)), true),
                (() => (frame.AnchoredPosition, beneath.AnchoredPosition) = (Vector2.Zero, Vector2.Zero), true),
                (() => (group.Alpha, beneath.AnchoredPosition) = (0.8f, new Vector2(30)), true),
                (() => group.Alpha = 1, true),
                (() => beneath.AnchoredPosition = Vector2.Zero, false),
                (() => (frame.Size, beneath.AnchoredPosition) = (new Vector2(200, 900), new Vector2(30)), true),
                (() => frame.Size = new Vector2(800, 900), true),

                // What is in front of the frame shows whatever happens to it.
                (() => root.Require("above").AnchoredPosition += new Vector2(50, 0), true),
                (() => root.Require("above").Object.Active = false, true),
                (() => root.Require("above").Object.Active = true, true),

                // Brought in front of the frame it shows; sent behind it, it is hidden again.
                (() => beneath.BringToFront(), true),
                (() => beneath.SiblingIndex = 1, true),
                (() => beneath.AnchoredPosition += new Vector2(-100, 100), false),
            ];
            using var renderer = new Renderer();
            using var kept = new SKBitmap(400, 640);
            using var whole = new SKBitmap(400, 640);
            using var keptCanvas = new SKCanvas(kept);
            using var wholeCanvas = new SKCanvas(whole);
            var viewport = Viewport.Fit(400, 640);
            // The scene is drawn once in full before the changes, so that even the first of them
            // is judged against a complete picture.
            renderer.Prepare(viewport);
            renderer.DrawAll(keptCanvas);

            foreach (var (change, isSeen) in changes)
            {
                change();
                // Checks both directions: a false alarm on a hidden change fails as much as a
                // missed change that shows. The byte comparison below then proves that what was
                // judged hidden really left the picture as it was.
                Assert.Equal(isSeen, renderer.Prepare(viewport));
                renderer.DrawChanges(keptCanvas);
                renderer.DrawAll(wholeCanvas);
                Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()));
            }

            // Across the frame's edge, only what lies outside the wood is drawn.
            beneath.AnchoredPosition = new Vector2(380, 0);
            Assert.True(renderer.Prepare(viewport));
            var drawn = 0;
            foreach (var area in renderer.Damage)
            {
                // A band that a cover leaves without width or height would still take a place, and stretch a union.
                Assert.True(area.Width > 0 && area.Height > 0, $"{area} has no pixels");
                drawn += area.Width * area.Height;
            }

            // The corners of the coin, 120 units wide and centred on 380. Pixel rows run downwards
            // while the scene's Y runs upwards, so the height comes out negative and is turned
            // round below. A third of the coin, from 400 to 440, lies outside the frame, which
            // leaves the limit of three quarters room for the smoothed edge. The place it left
            // lies beneath the frame and adds nothing.
            var coin = viewport.ToPixel(new Vector2(440, 60)) - viewport.ToPixel(new Vector2(320, -60));
            Assert.InRange(drawn, 1, coin.X * -coin.Y * 0.75f);
            renderer.DrawChanges(keptCanvas);
            renderer.DrawAll(wholeCanvas);
            Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()));
        });

    [Theory]
    [InlineData(192, 192, 0, 0)]
    [InlineData(213.3f, 185.7f, 4.6f, 8.7f)]
    [InlineData(278.7f, 111, 5, 6.4f)]
    [InlineData(132.9f, 159, 8.6f, 6.6f)]
    public void After_the_window_shrinks_what_changes_beneath_the_rim_of_a_frame_is_drawn(
        float width, float height, float x, float y) => Stage.Run((width, height, x, y), static (stage, frame) =>
        {
            // The odd sizes and positions put the frame's edges between whole pixels, where a
            // cover rounded outwards would claim pixels that the frame only partly hides.
            var root = stage.Show(
                $"""
                <Object stretch="0">
                  <Image name="beneath" stretch="0" solid="true" color="#FFFFFF" />
                  <Image name="field" sprite="PhoneField" size="{frame.width} {frame.height}" pos="{frame.x} {frame.y}" />
                </Object>
                """).Transform;
            using var renderer = new Renderer();
            using (var large = new SKBitmap(1080, 1920))
            using (var largeCanvas = new SKCanvas(large))
            {
                // The frame's opaque parts are measured where it is first drawn, at the larger size.
                renderer.Prepare(Viewport.Fit(1080, 1920));
                renderer.DrawAll(largeCanvas);
            }

            using var kept = new SKBitmap(400, 640);
            using var whole = new SKBitmap(400, 640);
            using var keptCanvas = new SKCanvas(kept);
            using var wholeCanvas = new SKCanvas(whole);
            // The same renderer goes on at a smaller size, so that whatever it measured at the
            // larger one has to hold here too.
            var viewport = Viewport.Fit(400, 640);
            renderer.Prepare(viewport);
            renderer.DrawAll(keptCanvas);

            // The ground starts out white, turns black and then white again. That is the strongest
            // contrast there is, so a rim pixel wrongly taken as covered keeps the old colour and
            // shows up in the comparison.
            foreach (var color in new[] { "#000000", "#FFFFFF" })
            {
                root.Require<Image>("beneath").Color = Color.Parse(color);
                Assert.True(renderer.Prepare(viewport));
                renderer.DrawChanges(keptCanvas);
                renderer.DrawAll(wholeCanvas);

                Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()), color);
            }
        });

    [Fact]
    public void Beneath_a_veil_at_rest_nothing_is_drawn_again_and_the_changes_alone_match_drawing_everything() =>
        Stage.Run(static stage =>
        {
            var root = stage.Show(
                """
                <Object stretch="0">
                  <Image name="farm" sprite="FarmBackground" />
                  <Image name="coin" sprite="Coin" />
                  <Object name="dialog" stretch="0">
                    <Image name="dim" stretch="0" solid="true" veil="true" color="#1C1208B0" />
                    <Image name="frame" sprite="DialogFrame" size="800 900">
                      <Image name="above" sprite="Coin" pos="0 300" />
                    </Image>
                  </Object>
                </Object>
                """).Transform;
            // The coin lies beneath the veil and is what the hidden changes move, while the dim
            // picture is the veil itself. A change to the coin may cause drawing only while the
            // veil is not at rest.
            var coin = root.Require("coin");
            var dim = root.Require<Image>("dialog/dim");
            (Action Change, bool IsSeen)[] changes =
            [
                // The veil is at rest from its second frame, and all is drawn once from the picture beneath it.
                (() => { }, true),
                (() => coin.AnchoredPosition += new Vector2(0, 700), false),
                (() => coin.AnchoredPosition += new Vector2(30, 30), false),
                (() => root.Require("dialog/frame/above").AnchoredPosition += new Vector2(50, 0), true),

                // A veil that fades shows what lies beneath as it is, until it rests again.
                (() => dim.Alpha = 0.5f, true),
                (() => { }, true),
                (() => coin.AnchoredPosition -= new Vector2(30, 30), false),
                (() => root.Require("dialog").Object.Active = false, true),
                (() => root.Require("dialog").Object.Active = true, true),

                // The frame after the veil's first, it rests, and the picture beneath it is taken with the coin moved.
                (() => coin.AnchoredPosition += new Vector2(200, 0), true),
                (() => { }, false),
                (() => coin.Object.Active = false, false),
            ];
            using var renderer = new Renderer();
            using var kept = new SKBitmap(400, 640);
            using var whole = new SKBitmap(400, 640);
            // Takes the picture of a renderer that has never seen the veil, for the comparison at
            // the end.
            using var fresh = new SKBitmap(400, 640);
            using var keptCanvas = new SKCanvas(kept);
            using var wholeCanvas = new SKCanvas(whole);
            using var freshCanvas = new SKCanvas(fresh);
            kept.Erase(SKColors.Black);
            whole.Erase(SKColors.Black);
            fresh.Erase(SKColors.Black);
            var viewport = Viewport.Fit(400, 640);
            // This is the veil's first frame, so the empty first change below is its second, the
            // one at which it comes to rest.
            renderer.Prepare(viewport);
            renderer.DrawAll(keptCanvas);

            var step = 0;
            foreach (var (change, isSeen) in changes)
            {
                change();
                // The message is built whether or not the check fails, so the step counts on with
                // each change and names the right one.
                Assert.True(isSeen == renderer.Prepare(viewport), $"change {step++}");
                renderer.DrawChanges(keptCanvas);
                whole.Erase(SKColors.Magenta, viewport.Pixels);
                renderer.DrawAll(wholeCanvas);
                Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()));
            }

            // Once the veil has gone, what lay beneath it is drawn as it is.
            root.Require("dialog").Object.Active = false;
            renderer.Prepare(viewport);
            renderer.DrawChanges(keptCanvas);
            // A new renderer holds no picture taken beneath the veil. If the old one went on using
            // its own, the two bitmaps would differ where the coin had been.
            using (var another = new Renderer())
            {
                another.Prepare(viewport);
                another.DrawAll(freshCanvas);
            }

            Assert.True(kept.GetPixelSpan().SequenceEqual(fresh.GetPixelSpan()));
        });

    // At 720×1280 the sails are drawn from quarters.
    [Theory]
    [InlineData("""<Rays name="round" size="580 580" color="#FFD84A" />""", 580, 540, 960)]
    [InlineData("""<Image name="round" sprite="FarmWindmillBlades" symmetry="4" round="true" />""", 240, 540, 960)]
    [InlineData("""<Image name="round" sprite="FarmWindmillBlades" symmetry="4" round="true" />""", 240, 720, 1280)]
    public void What_turns_within_its_circle_is_drawn_again_within_the_square_around_it(
        string xml, float size, int width, int height) =>
        Stage.Run((xml, size, width, height), static (stage, shown) =>
        {
            // The round item sits on the opaque inside of the frame, so that what is redrawn
            // around it has both a frame and a background beneath it.
            var root = stage.Show(
                $"""
                <Object stretch="0">
                  <Image name="farm" sprite="FarmBackground" />
                  <Image name="frame" sprite="DialogFrame" size="800 900">
                    {shown.xml}
                  </Image>
                </Object>
                """).Transform;
            var round = root.Require("frame/round");
            using var renderer = new Renderer();
            using var kept = new SKBitmap(shown.width, shown.height);
            using var whole = new SKBitmap(shown.width, shown.height);
            using var keptCanvas = new SKCanvas(kept);
            using var wholeCanvas = new SKCanvas(whole);
            var viewport = Viewport.Fit(shown.width, shown.height);
            renderer.Prepare(viewport);
            renderer.DrawAll(keptCanvas);

            // Room for smoothing and snapping at each edge; the square's corners turned reach 40 % further.
            var most = MathF.Pow((shown.size * viewport.Scale) + 6, 2);
            // A quarter turn is enough, as the square around the item looks the same after 90
            // degrees. Steps of 0.7 degrees bring it to angles between whole degrees as well.
            for (var degrees = 0f; degrees < 90; degrees += 0.7f)
            {
                round.Rotation = degrees;
                renderer.Prepare(viewport);
                var drawn = 0;
                foreach (var area in renderer.Damage)
                {
                    drawn += area.Width * area.Height;
                }

                // For the rays at 540 × 960 the scale is 0.5, so the limit is (290 + 6)² = 87,616
                // pixels. The rectangle around the square turned by 45 degrees would be 410 pixels
                // wide and cover some 168,000. Previous and new place share one square, so a turn
                // must not count it twice.
                Assert.InRange(drawn, 0, most);
                renderer.DrawChanges(keptCanvas);
                renderer.DrawAll(wholeCanvas);
                Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()), $"at {degrees} degrees");
            }
        });

    [Fact]
    public void Scattered_sparkles_are_drawn_again_around_each_and_the_changes_alone_match_drawing_everything() =>
        Stage.Run(static stage =>
        {
            var root = stage.Show(
                """
                <Object stretch="0">
                  <Image name="farm" sprite="FarmBackground" />
                  <Image name="frame" sprite="DialogFrame" size="800 900">
                    <Image name="coin" sprite="Coin" />
                    <ParticleEmitter name="sparkles" sprites="ParticleSparkle" autoPlay="true" rate="10" speed="10 30"
                                     spin="-60 60" size="700 800" />
                  </Image>
                </Object>
                """).Transform;
            using var renderer = new Renderer();
            using var kept = new SKBitmap(540, 960);
            using var whole = new SKBitmap(540, 960);
            using var keptCanvas = new SKCanvas(kept);
            using var wholeCanvas = new SKCanvas(whole);
            var viewport = Viewport.Fit(540, 960);
            renderer.Prepare(viewport);
            renderer.DrawAll(keptCanvas);
            // The emitter's area in pixels: at half scale 350 × 400 = 140,000. The average damage
            // per frame has to stay below a quarter of that, 35,000.
            var spread = (700 * viewport.Scale) * (800 * viewport.Scale);
            var drawn = 0L;
            for (var frame = 0; frame < 90; frame++)
            {
                stage.Tick();
                renderer.Prepare(viewport);
                foreach (var area in renderer.Damage)
                {
                    // The first 30 frames are left out because the sparkles are still building up.
                    // The other 60 are summed, which is why the sum is divided by 60 at the end.
                    drawn += frame >= 30 ? area.Width * area.Height : 0;
                }

                renderer.DrawChanges(keptCanvas);
                renderer.DrawAll(wholeCanvas);
                Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()), $"at frame {frame}");
            }

            // Some eight sparkles lie all over the emitter, which the rectangle around them all would cover. At half scale
            // they are at their own size: a scaled copy is made only once it has been asked for a few times, and drawing
            // each frame twice, as here, could meet that moment between the two.
            Assert.InRange(root.Require<ParticleEmitter>("frame/sparkles").ParticleCount, 5, 12);
            Assert.InRange(drawn / 60.0, 1, spread / 4);
        });

    /// <summary>
    /// Nothing is drawn in this test: the copies must be there after Prepare alone, both for what
    /// the scene starts with and for what is switched on later.
    /// </summary>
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
        // The button keeps its borders when it is stretched, so its picture is copied as a whole
        // and not at the size shown. The borders shrink only if they are higher than the button:
        // borders of 160 in a height of 120 would give 0.75, while those that fit keep 1.
        var scale = MathF.Min(1, 120 / (button.Borders.Top + button.Borders.Bottom)) * viewport.Scale;
        Assert.NotNull(CopyAt(root, "hidden", button.Size * scale));
    });

    [Fact]
    public void The_pictures_of_a_template_are_made_ahead_at_the_sizes_at_which_it_draws_them() => Stage.Run(static _ =>
    {
        var template = Template.Read(Resources.Store, "View", Encoding.UTF8.GetBytes(
            """
            <Object stretch="0">
              <Image name="page" sprite="PageBackground" stretch="0" />
              <Image name="coin" sprite="Coin" pos="200 0" />
              <Image name="wide" sprite="Coin" size="300 200" />
              <Image name="button" sprite="ButtonGreen" size="420 160" />
            </Object>
            """));
        var viewport = Viewport.Fit(400, 640);
        using var renderer = new Renderer();
        // The sizes are in the scene's units, so the copies can only be made once Prepare has
        // brought a viewport. The background work is then waited for before Prepare runs a second
        // time.
        Texture.Foresee(template.Pictures().Select(picture => (picture.Sprite.Texture, picture.Size)));
        renderer.Prepare(viewport);
        Stage.WaitForBackground();
        renderer.Prepare(viewport);

        var sprites = Resources.Load<SpriteAtlas>(SpriteAtlas.SharedPath)!;
        (string Sprite, Vector2 Size)[] drawn =
        [
            ("PageBackground", Screen.Rect.Size),
            ("Coin", sprites.GetSprite("Coin")!.Size),
            ("Coin", new Vector2(300, 200)),
            ("ButtonGreen", sprites.GetSprite("ButtonGreen")!.Size),
        ];
        var made = Array.ConvertAll(drawn, each => CopyAt(sprites.GetSprite(each.Sprite)!, each.Size * viewport.Scale));
        Assert.All(made, Assert.NotNull);

        var root = template.Instantiate(new SceneObject("Canvas").AddComponent<Canvas>().Transform).Transform;
        Assert.True(renderer.Prepare(viewport));
        // Compares the images themselves and not their pixels, so opening the view must have used
        // the copies made ahead and not replaced them.
        Assert.Equal(made, Array.ConvertAll(drawn, each => CopyAt(sprites.GetSprite(each.Sprite)!, each.Size * viewport.Scale)));
        Assert.Equal(Screen.Rect.Size, root.Require("page").Size);
    });

    // In a window larger than the default, the sails keep only a quarter of each turned square and draw it four times.
    [Theory]
    [InlineData(400, 640, 1)]
    [InlineData(630, 1120, 4)]
    public void A_turning_picture_is_drawn_from_copies_turned_ahead_that_look_as_it_does_turned(
        int width, int height, int parts) =>
        Stage.Run((width, height, parts), static (stage, size) =>
        {
            var root = stage.Show(
                """
                <Object stretch="0">
                  <Image name="sky" solid="true" color="#4080C0" />
                  <Image name="blades" sprite="FarmWindmillBlades" symmetry="4" />
                </Object>
                """).Transform;
            var blades = root.Require("blades");
            var viewport = Viewport.Fit(size.width, size.height);
            using var renderer = new Renderer();
            using var turned = new SKBitmap(size.width, size.height);
            using var turnedCanvas = new SKCanvas(turned);
            using var exact = new SKBitmap(size.width, size.height);
            using var exactCanvas = new SKCanvas(exact);

            // Every angle of a whole turn, at which four sails take a quarter turn's copies, and one scaled.
            for (var degrees = 0f; degrees < 360; degrees += 0.7f)
            {
                // Angles are rounded to whole degrees, and the fourfold symmetry folds the full
                // circle into 90 of them. Over five hundred frames therefore need fewer than a
                // hundred copies.
                blades.Rotation = degrees;
                renderer.Prepare(viewport);
                renderer.DrawAll(turnedCanvas);
            }

            Assert.InRange(TurnedCopies.Count, 80, 90);
            var count = TurnedCopies.Count;

            // The sails lie within the circle inside their square, so that their copies need hardly more room than they do.
            var sails = CopyAt(root, "blades", root.Require<Image>("blades").Sprite!.Size * viewport.Scale)!;
            // The lower bound is the plain size of the sails for each copy, the upper one allows
            // four more pixels each way at four bytes a pixel. With four parts, a copy holds only
            // a quarter of that.
            Assert.InRange(
                TurnedCopies.Bytes,
                count * sails.Info.BytesSize64 / size.parts,
                count * (sails.Width + 4) * (sails.Height + 4) * 4 / size.parts);
            blades.Rotation = 100.2f;
            renderer.Prepare(viewport);
            renderer.DrawAll(turnedCanvas);
            Assert.Equal(count, TurnedCopies.Count);
            // Both 99.6 and 100.2 round to 100 degrees, so the turn between them changes no pixel
            // and there is nothing to draw.
            blades.Rotation = 99.6f;
            Assert.False(renderer.Prepare(viewport));
            blades.Rotation = 100.2f;

            // The sky without the sails, and over it the sails as Skia draws them at the same angle.
            blades.Object.Active = false;
            renderer.Prepare(viewport);
            renderer.DrawAll(exactCanvas);
            var centre = viewport.ToPixel(blades.WorldRect.Center);
            exactCanvas.Translate(centre.X, centre.Y);
            // The scene turns anticlockwise with Y upwards and Skia clockwise with Y downwards,
            // hence the minus sign.
            exactCanvas.RotateDegrees(-100.2f);
            exactCanvas.DrawImage(sails, -sails.Width / 2f, -sails.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear));
            var difference = MeanDifference(turned, exact);
            // The copy was turned by 100 degrees and the picture beside it by 100.2, so the two
            // cannot match exactly. A difference of zero would mean that no turned copy was used;
            // the upper limit keeps the mismatch too small to see.
            Assert.True(difference > 0);
            Assert.InRange(difference, 0, 0.1);
        });

    [Theory]
    [InlineData(0.8f, 0.8f, -7.6f)]
    [InlineData(-0.55f, 0.55f, 3.2f)]
    [InlineData(0.84f, 0.44f, 12.3f)]
    [InlineData(1.6f, 1.6f, 0)]
    public void A_scaled_or_mirrored_picture_is_drawn_from_copies_made_ahead_that_look_as_it_does(
        float scaleX, float scaleY, float degrees) => Stage.Run((scaleX, scaleY, degrees), static (stage, row) =>
    {
        var (scaleX, scaleY, degrees) = row;
        var root = stage.Show(
            """
            <Object stretch="0">
              <Image name="sky" solid="true" color="#4080C0" />
              <Image name="bee" sprite="BeeBody" />
            </Object>
            """).Transform;
        var bee = root.Require("bee");
        (bee.Scale, bee.Rotation) = (new Vector2(scaleX, scaleY), degrees);
        var viewport = Viewport.Fit(400, 640);
        using var renderer = new Renderer();
        using var copied = new SKBitmap(400, 640);
        using var copiedCanvas = new SKCanvas(copied);
        var count = TurnedCopies.Count;
        // Draws the same frame the given number of times. The number matters, because a scaled
        // copy is made only after the picture has been drawn often enough at one angle and size.
        void DrawAt(float turn, int times)
        {
            bee.Rotation = turn;
            for (var time = 0; time < times; time++)
            {
                renderer.Prepare(viewport);
                renderer.DrawAll(copiedCanvas);
            }
        }

        // Drawn the slow way until it has been drawn often enough at that angle and size to be worth a copy.
        DrawAt(degrees, TurnedCopies.DrawsBeforeCopy - 1);
        Assert.Equal(count, TurnedCopies.Count);
        // These draws pass the threshold, yet add one copy and not three. The next angle has to
        // earn its own, and going back to the first finds the copy still there.
        DrawAt(degrees, 3);
        Assert.Equal(count + 1, TurnedCopies.Count);
        DrawAt(degrees + 1, TurnedCopies.DrawsBeforeCopy);
        Assert.Equal(count + 2, TurnedCopies.Count);
        DrawAt(degrees, 1);
        Assert.Equal(count + 2, TurnedCopies.Count);
        stage.Picture(FormattableString.Invariant($"engine-scaled-{scaleX}-{scaleY}"));

        // The sky without the picture, and over it the picture as Skia draws it under the exact matrix.
        var image = CopyAt(root, "bee", root.Require<Image>("bee").Sprite!.Size * viewport.Scale * (scaleX < 1.3f ? 1 : 2))!;
        var centre = viewport.ToPixel(bee.WorldRect.Center);
        bee.Object.Active = false;
        renderer.Prepare(viewport);
        using var exact = new SKBitmap(400, 640);
        using (var canvas = new SKCanvas(exact))
        {
            renderer.DrawAll(canvas);
            canvas.Translate(centre.X, centre.Y);
            canvas.RotateDegrees(-degrees);
            // The factor that brings the copy to the width shown. At a scale of 1.6 the copy has
            // twice the size, so about 0.8 remains. The sign of the scale stays in, so that -0.55
            // mirrors the picture.
            var across = scaleX * root.Require<Image>("bee").Sprite!.Size.X * viewport.Scale / image.Width;
            // The height takes its factor from the width and the ratio of the two scales, without
            // the mirroring: for 0.84 by 0.44 this gives about 0.44.
            canvas.Scale(across, Math.Abs(across) * scaleY / Math.Abs(scaleX));
            canvas.DrawImage(image, -image.Width / 2f, -image.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear));
        }

        Assert.InRange(MeanDifference(copied, exact), 0, 0.05);
    });

    [Theory]
    [InlineData(720f / 1080)]
    [InlineData(540f / 1080)]
    [InlineData(400f / 1080)]
    [InlineData(1.7777f)]
    public void A_picture_turned_less_than_half_a_step_is_drawn_upright_at_its_own_size(float pixelScale)
    {
        // A matrix as the renderer would have it: turned, scaled to pixels with Y flipped, and
        // moved to a place between whole pixels.
        static Matrix3x2 At(float degrees, float pixelScale) =>
            Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateScale(pixelScale, -pixelScale)
            * Matrix3x2.CreateTranslation(101.3f, 57.9f);

        Assert.True(Painter.IsUnscaled(Painter.Stepped(At(0.3f, pixelScale), pixelScale), pixelScale));
        // Rounded to whole degrees, 0.3 becomes 0, and 99.6 and 100.2 both become 100, while 99.4
        // becomes 99 and so has to give another matrix.
        Assert.Equal(Painter.Stepped(At(99.6f, pixelScale), pixelScale), Painter.Stepped(At(100.2f, pixelScale), pixelScale));
        Assert.NotEqual(Painter.Stepped(At(99.4f, pixelScale), pixelScale), Painter.Stepped(At(100.2f, pixelScale), pixelScale));
    }

    [Fact]
    public void Once_the_window_stays_at_a_new_size_the_pictures_of_the_sizes_it_left_give_way() =>
        Stage.Run(static stage =>
        {
            var root = stage.Show(FarmWithCoin).Transform;
            var button = Resources.Load<SpriteAtlas>(SpriteAtlas.SharedPath)!.GetSprite("ButtonGreen")!;
            // Asks for the button's copy although no view shows it, as a game does for a view that
            // may open soon.
            Texture.Foresee([(button.Texture, button.Size)]);
            root.Require("coin").Rotation = 10;
            using var renderer = new Renderer();
            using var surface = SKSurface.Create(new SKImageInfo(600, 960));
            // Runs frames at one window width, with time passing between them, and returns the
            // viewport so that the caller can work out the copy sizes made for it.
            Viewport Frames(int width, double seconds)
            {
                var viewport = Viewport.Fit(width, width * 16 / 9);
                for (var frame = 0; frame < seconds * 60; frame++)
                {
                    stage.Tick();
                    renderer.Prepare(viewport);
                    renderer.DrawAll(surface.Canvas);
                }

                return viewport;
            }

            // The launch's size stays: what it prepared for a view not yet open is kept.
            var small = Frames(360, 2);
            // Asked while the window still has its first size, since this copy is expected to be
            // gone by the end.
            var prepared = CopyAt(button, button.Size * small.Scale) is not null;
            // The window passes through this size too briefly to count as staying there. Its
            // turned coin must not be left over either.
            Frames(480, 0.1);
            var large = Frames(600, 2);
            Assert.InRange(Texture.CopiedBytes, 1, 64_000_000);

            // The turned coin of the size shown, and none of the sizes left.
            Assert.Equal(1, TurnedCopies.Count);
            // In order: the button had been prepared at the first size, it is gone now, the farm's
            // copy of the first size is gone too, and the farm's copy of the present size is
            // there.
            Assert.Equal(
                (true, false, false, true),
                (prepared, CopyAt(button, button.Size * small.Scale) is not null,
                    CopyAt(root, "farm", Screen.Rect.Size * small.Scale) is not null,
                    CopyAt(root, "farm", Screen.Rect.Size * large.Scale) is not null));
        });

    [Fact]
    public void The_turned_copies_of_what_no_frame_drew_for_seconds_are_given_back_without_a_rest() =>
        Stage.Run(static stage =>
        {
            var root = stage.Show(
                """
                <Object stretch="0">
                  <Image name="farm" sprite="FarmBackground" />
                  <Image name="blades" sprite="FarmWindmillBlades" symmetry="4" pos="0 650" />
                  <Image name="badge" sprite="Coin" size="200 200" />
                </Object>
                """).Transform;
            using var renderer = new Renderer();
            using var surface = SKSurface.Create(new SKImageInfo(540, 960));
            var viewport = Viewport.Fit(540, 960);
            // The sails turn by one degree a frame. With their symmetry they come back to the same
            // copy after 90 frames, or 1.5 seconds, so none of their copies goes unused for long.
            void Frames(double seconds)
            {
                for (var frame = 0; frame < seconds * 60; frame++)
                {
                    root.Require("blades").Rotation = (root.Require("blades").Rotation + 1) % 360;
                    stage.Tick();
                    renderer.Prepare(viewport);
                    renderer.DrawChanges(surface.Canvas);
                }
            }

            // The badge turns a moment, as a dialog's picture does, then goes; the sails keep turning.
            root.Require("badge").Rotation = 20;
            Frames(1);
            root.Require("badge").Object.Active = false;
            Frames(4);
            // By now the sails have been through all their angles, so their number of copies no
            // longer grows. The count still includes the one copy of the badge.
            var (count, bytes) = (TurnedCopies.Count, TurnedCopies.Bytes);
            Frames(8);
            // Exactly one copy has gone, the badge's. The sails kept moving throughout, so this
            // did not depend on the scene coming to rest.
            Assert.Equal(count - 1, TurnedCopies.Count);
            Assert.InRange(TurnedCopies.Bytes, 1, bytes - 1);
        });

    [Fact]
    public void The_turns_that_a_picture_still_turning_no_longer_takes_are_given_back_without_a_rest() =>
        Stage.Run(static stage =>
        {
            var root = stage.Show(
                """
                <Object stretch="0">
                  <Image name="farm" sprite="FarmBackground" />
                  <Image name="blades" sprite="FarmWindmillBlades" symmetry="4" pos="0 650" />
                </Object>
                """).Transform;
            var blades = root.Require("blades");
            using var renderer = new Renderer();
            using var surface = SKSurface.Create(new SKImageInfo(540, 960));
            var viewport = Viewport.Fit(540, 960);
            // Turns the sails from 0 up to the given number of degrees and starts over, so the
            // second argument sets how many different angles are in use.
            void Frames(double seconds, int angles)
            {
                for (var frame = 0; frame < seconds * 60; frame++)
                {
                    blades.Rotation = frame % angles;
                    stage.Tick();
                    renderer.Prepare(viewport);
                    renderer.DrawChanges(surface.Canvas);
                }
            }

            // The sails spin through every turn that their symmetry tells apart, then only rock through a few of them:
            // those few keep their copies and the others give theirs back. Upright, they need none.
            Frames(2, 90);
            var (count, bytes) = (TurnedCopies.Count, TurnedCopies.Bytes);
            Frames(12, 5);
            // Of the 90 angles the upright one needs no copy, which leaves 89. The rocking from 0
            // to 4 degrees needs copies for 1 to 4 alone.
            Assert.Equal((89, 4), (count, TurnedCopies.Count));
            // The bytes have to fall in step with the count. Copies differ in size with their
            // angle, so the result may be off by as much as one average copy.
            Assert.Equal(bytes * 4 / 89, TurnedCopies.Bytes, tolerance: bytes / 89.0);
        });

    [Fact]
    public void A_scaled_copy_that_no_frame_draws_gives_way_sooner_than_a_turned_one() =>
        Stage.Run(static stage =>
        {
            var root = stage.Show(
                """
                <Object stretch="0">
                  <Image name="farm" sprite="FarmBackground" />
                  <Image name="blades" sprite="FarmWindmillBlades" symmetry="4" pos="0 650" />
                  <Image name="bee" sprite="BeeBody" scale="0.8 0.8" pos="0 -300" />
                </Object>
                """).Transform;
            var (blades, bee) = (root.Require("blades"), root.Require("bee"));
            using var renderer = new Renderer();
            using var surface = SKSurface.Create(new SKImageInfo(540, 960));
            var viewport = Viewport.Fit(540, 960);
            void Frames(double seconds)
            {
                for (var frame = 0; frame < seconds * 60; frame++)
                {
                    // The bee hovers by whole pixels, so that it is drawn again at each frame at the same angle and size.
                    bee.AnchoredPosition = new Vector2(frame % 2 * 4, -300);
                    stage.Tick();
                    renderer.Prepare(viewport);
                    renderer.DrawChanges(surface.Canvas);
                }
            }

            // Each is held at one angle long enough for a copy, then at another, all within the seconds before a rest.
            (blades.Rotation, bee.Rotation) = (10, 10);
            Frames(0.5);
            // Both pictures have a copy at 10 degrees by now.
            var count = TurnedCopies.Count;
            (blades.Rotation, bee.Rotation) = (20, 20);
            Frames(2.2);
            // Both pictures gain a copy at 20 degrees, while the bee's scaled one at 10 degrees is
            // dropped and that of the sails stays: plus two, minus one. The 2.7 seconds in all are
            // too short for a rest, which would clear away more.
            Assert.Equal(count + 1, TurnedCopies.Count);
        });

    [Fact]
    public void Once_the_player_rests_the_pictures_of_closed_views_give_their_copies_back() => Stage.Run(static stage =>
    {
        var farm = stage.Show(
            """
            <Object stretch="0">
              <Image name="farm" sprite="FarmBackground" />
              <Image name="coin" sprite="Coin" size="150 150" pos="0 -700" />
              <Image name="blades" sprite="FarmWindmillBlades" symmetry="4" pos="0 650" />
            </Object>
            """).Transform;
        var dialog = stage.Show(
            """
            <Object>
              <Image name="frame" sprite="DialogFrame" size="800 900" />
              <Image name="badge" sprite="Coin" size="200 200" />
            </Object>
            """).Transform;
        // Both coins are turned, at different angles and sizes, so each needs a turned copy of its
        // own. Those are the two copies expected to go at the end.
        farm.Require("coin").Rotation = 10;
        dialog.Require("badge").Rotation = 20;
        var (blades, spin) = (farm.Require("blades"), 0);
        var page = Resources.Load<SpriteAtlas>(SpriteAtlas.SharedPath)!.GetSprite("PageBackground")!;
        // The page belongs to no open view; its copy is there to show that a rest spares what was
        // made ahead.
        Texture.Foresee([(page.Texture, page.Size)]);
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo(400, 640));
        var viewport = Viewport.Fit(400, 640);
        const double TapEvery = 0.5;
        const double Moment = 0.1;
        var framesPerSecond = (int)Math.Round(1 / stage.FrameSeconds);
        // Runs frames and, if asked, taps at an empty spot every half second, starting with the
        // first frame. The tap comes before the tick, so that the frame already sees it.
        void Frames(double seconds, bool tapping = false)
        {
            var tapFrames = (int)Math.Round(TapEvery * framesPerSecond);
            for (var frame = 0; frame < Math.Round(seconds * framesPerSecond); frame++)
            {
                if (tapping && frame % tapFrames == 0)
                {
                    Input.Press(new Vector2(0, -800));
                    Input.Release(new Vector2(0, -800));
                }

                // The farm's sails turn through as many angles as a turn may go frames undrawn; its coin and the
                // dialog's badge stand still.
                blades.Rotation = 3 * (spin++ % Renderer.StillFrames);
                stage.Tick();
                renderer.Prepare(viewport);
                renderer.DrawChanges(surface.Canvas);
            }
        }

        // Taps keep the player at it, the last one a tap's gap before the end; the dialog closes among them.
        Frames(Rest.Seconds - TapEvery, tapping: true);
        var coinSize = new Vector2(150) * viewport.Scale;
        // Holds on to the images themselves, so that the comparison after the rest fails if a copy
        // was dropped and made again.
        var kept = (Background: CopyAt(farm, "farm", Screen.Rect.Size * viewport.Scale), Coin: CopyAt(farm, "coin", coinSize));
        var returns = NativeHeap.Returns;
        // Taken while the dialog is still open, so it counts the turned copies of its badge, of
        // the farm's coin and of the sails.
        var turned = TurnedCopies.Count;
        dialog.Object.Active = false;
        Frames(Rest.Seconds - TapEvery, tapping: true);
        // The last tap was half a second before the end of the previous run, so the player has now
        // been idle for a rest less a tenth of a second. Nothing may have been given back yet.
        Frames(Rest.Seconds - TapEvery - Moment);
        Assert.Equal(returns, NativeHeap.Returns);
        Assert.NotNull(CopyAt(dialog, "badge", new Vector2(200) * viewport.Scale));

        // A rest without a touch: the farm keeps its copies, unchanged, though nothing drew them again, and the turns
        // of its sails; what stood still gives its turns back.
        Frames(2 * Moment);
        // Two tenths more carry the idle time past the rest, and the closed dialog's copies must
        // have gone at that point.
        Assert.Null(CopyAt(dialog, "frame", new Vector2(800, 900) * viewport.Scale));
        Assert.Null(CopyAt(dialog, "badge", new Vector2(200) * viewport.Scale));
        // The two that have gone are those of the coin and the badge, which stood still. The sails
        // kept theirs, because they were drawn at all of their angles in the meantime.
        Assert.Equal(turned - 2, TurnedCopies.Count);
        Assert.Equal(kept, (CopyAt(farm, "farm", Screen.Rect.Size * viewport.Scale), CopyAt(farm, "coin", coinSize)));
        Assert.NotNull(kept.Background);
        Assert.NotNull(kept.Coin);

        // What was made ahead for a view not yet open stays; the heaps hand back their pages once they have settled,
        // once.
        Assert.NotNull(CopyAt(page, page.Size * viewport.Scale));
        // The copies are freed first and the heap hands its pages back later, once SettleSeconds
        // have passed. The ten seconds at the end show that one rest causes one return.
        Assert.Equal(returns, NativeHeap.Returns);
        Frames(NativeHeap.SettleSeconds);
        Assert.Equal(returns + 1, NativeHeap.Returns);
        Frames(10);
        Assert.Equal(returns + 1, NativeHeap.Returns);
    });

    /// <summary>How far apart the two pictures' bytes lie, on average.</summary>
    private static double MeanDifference(SKBitmap one, SKBitmap other)
    {
        // Both bitmaps must have the same size and pixel format, since the loop follows the length
        // of the first. The average runs over all bytes, alpha included, so a small area that
        // differs counts for little in a large picture.
        var ones = one.GetPixelSpan();
        var others = other.GetPixelSpan();
        var difference = 0L;
        for (var i = 0; i < ones.Length; i++)
        {
            difference += Math.Abs(ones[i] - others[i]);
        }

        return difference / (double)ones.Length;
    }

    /// <summary>
    /// Takes a size in pixels and rounds it to whole ones, as a copy is found by its exact width
    /// and height. The tests read null as there being no copy of that size.
    /// </summary>
    private static SKImage? CopyAt(Sprite sprite, Vector2 size) =>
        sprite.Texture.Copy((int)MathF.Round(size.X), (int)MathF.Round(size.Y));

    /// <summary>
    /// Finds the sprite through the Image at the path, which must exist and have one. It works for
    /// hidden objects too, so the copies of a closed dialog can be looked up.
    /// </summary>
    private static SKImage? CopyAt(Transform root, string path, Vector2 size) =>
        root.Require<Image>(path).Sprite!.Texture.Copy((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
}
