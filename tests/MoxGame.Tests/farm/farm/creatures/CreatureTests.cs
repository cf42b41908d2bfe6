/*
 * Plays the hive, the butterfly's flight and the catching game on a running farm, and checks the
 * butterfly's moods alone on a bare Stage. A catch runs from taps on the net, which fill the
 * CaptureSlider, to CrabAddRewardView, then a video and the RewardView that TakeCreatureReward
 * closes. Taps that come too fast do not add up and slow ones drain away, so the frame lengths and
 * waits between them belong to what is tested.
 */
using MoxGame.UI;
using SkiaSharp;

namespace MoxGame.Tests;

/// <summary>The hive, the butterfly and the game of catching it.</summary>
public class CreatureTests
{
    private const string Net = "CrabView/bg/captureBtn";
    private const string Percentage = "CrabView/bg/Slider/value";

    [Fact]
    public void Honey_is_collected_by_video_and_is_back_with_the_next_butterfly() => Play.Once(static game =>
    {
        var hive = game.Find("Researcher").Require<Skeleton>();
        var before = game.Balances;
        game.Tap("Researcher/ResBtn");
        game.WaitFor("TigerResearcherView");
        game.Tap("TigerResearcherView/bg/rewardBtn");
        game.WatchVideo();
        game.TakeCreatureReward();
        Assert.True(game.Balances.Red > before.Red);
        // The hive's tint tells whether there is honey: not white once it is collected, and white
        // again when the next butterfly is out.
        Assert.NotEqual(Color.White, hive.Color);

        game.Tap("Researcher/ResBtn");
        game.Settle();
        game.Picture("hive-empty");
        Assert.True(game.Shows("蜂蜜还没有酿好"));
        Assert.False(game.IsShown("TigerResearcherView"));

        game.WaitUntil(() => GlobalData.Inst.isHaveButterFly, 30.Seconds());
        Assert.Equal(Color.White, hive.Color);
    });

    [Fact]
    public void The_butterfly_is_tapped_in_flight_caught_by_quick_taps_and_paid_by_video() => Play.Once(static game =>
    {
        var before = game.Balances;
        var butterfly = game.CallButterfly();
        game.Picture("butterfly");
        game.Tap(butterfly.Require("Button"));
        game.WaitFor("CrabView");
        for (var taps = 0; taps < 5; taps++)
        {
            game.Tap(Net);
            game.Wait(0.05.Seconds());
            game.Picture($"capture-{taps}");
            // With the 0.05 s before the picture this makes 0.2 s between taps: long enough for
            // each to count, and short enough that the bar does not drain in between.
            game.Wait(0.15.Seconds());
        }

        game.WaitFor("CrabAddRewardView");
        Assert.False(game.IsShown("CrabView"));
        game.Tap("CrabAddRewardView/bg/rewardBtn");
        game.WatchVideo();
        game.TakeCreatureReward();
        Assert.True(game.Balances.Red > before.Red);
    });

    [Fact]
    public void A_stream_of_taps_that_catches_the_butterfly_starts_the_video_only_after_a_pause() => Play.Once(
        static game =>
        {
            UIManager.Inst.ShowView(CrabViewExtend.PATH);
            game.Settle();
            // The point is read once and kept, so that the same finger position goes on tapping
            // after the offer has replaced the net.
            var finger = game.Find(Net).Transform.WorldRect.Center;

            // A press every 81 ms: two frames to press and release, and one between.
            game.FrameSeconds = 0.027f;
            var caught = -1;
            for (var tap = 0; tap < 40; tap++)
            {
                game.Tap(finger);
                game.Tick();
                // This is checked after each of the 40 taps, so those that land on the offer in
                // the rest of the stream must be ignored too.
                Assert.False(game.IsShown("Phone/Video"), $"The video started at the tap at {tap * 81} ms.");
                if (caught < 0 && game.IsShown("CrabAddRewardView"))
                {
                    caught = tap;
                }
            }

            // A catch by tap 20 leaves at least 19 more taps to fall on the open offer. With a
            // later one the stream would prove little.
            Assert.InRange(caught, 1, 20);
            // The reward button must lie under the finger. Otherwise the taps would have missed
            // it, and the absence of a video would mean nothing.
            Assert.True(game.Find("CrabAddRewardView/bg/rewardBtn").Transform.WorldRect.Contains(finger));
            game.Wait(0.5.Seconds());
            game.Tap(finger);
            game.WatchVideo();
            game.TakeCreatureReward();
        });

    [Fact]
    public void The_farm_stays_dimmed_in_every_frame_from_the_catch_to_its_offer() => Play.Once(static game =>
    {
        UIManager.Inst.ShowView(CrabViewExtend.PATH);
        game.Settle();
        var dimmed = Grass();
        // Setting the bar to 0.65 is enough to bring about the catch, without any taps.
        game.Find("CrabView/bg/Slider").Require<CaptureSlider>().RefreshValue(0.65f);
        for (var frame = 0; frame < 30; frame++)
        {
            game.Tick();
            var shade = Grass();
            if (frame == 0)
            {
                game.Picture("catch-to-offer");
            }

            // Red and green may differ by less than 6 in sum, which allows for rounding but not
            // for a frame in which the veil is missing.
            Assert.True(
                Math.Abs(shade.Red - dimmed.Red) + Math.Abs(shade.Green - dimmed.Green) < 6,
                $"Frame {frame} shows the grass as {shade}, not {dimmed}.");
        }

        Assert.Equal((false, true), (game.IsShown("CrabView"), game.IsShown("CrabAddRewardView")));

        static SKColor Grass()
        {
            using var grass = SKBitmap.Decode(Screen.Capture(new Rect(-502, 18, 4, 4)).ToPng());
            return grass.GetPixel(2, 2);
        }
    });

    [Fact]
    public void Hurried_taps_count_once_slow_ones_drain_away_and_closing_empties_the_bar() => Play.Once(static game =>
    {
        Open();
        game.Tap(Net);
        game.Tap(Net);
        // The second tap follows at once and adds nothing: one tap's worth is shown.
        Assert.Equal("14%", game.TextOf(Percentage));
        game.Wait(1.2.Seconds());
        // An empty bar shows no text at all, not "0%".
        Assert.Equal("", game.TextOf(Percentage));

        game.Tap(Net);
        game.Tap("CrabView/bg/close");
        Assert.False(game.IsShown("CrabView"));
        Open();
        // The bar still held a tap when the view was closed, so this shows that closing emptied it
        // and not the drain.
        Assert.Equal("", game.TextOf(Percentage));

        game.Find("CrabView/bg/Slider").Require<CaptureSlider>().RefreshTex(0.599f);
        // The percentage is rounded, not cut: 0.599 gives 60 and not 59.
        Assert.Equal("60%", game.TextOf(Percentage));

        void Open()
        {
            UIManager.Inst.ShowView(CrabViewExtend.PATH);
            game.Settle();
        }
    });

    [Theory]
    [InlineData("Sky")]
    [InlineData("Loop")]
    [InlineData("Climb")]
    public void A_flight_leaves_the_screen_within_the_shortest_period_and_covers_no_button(string path) =>
        Play.Once(path, static (game, path) =>
        {
            var flight = game.Find("ButterFly").Require<PathFindingAni>();
            // All three path slots get the path under test, so it is flown whichever slot the
            // flight takes.
            flight.pathNodes1 = flight.pathNodes2 = flight.pathNodes3 = flight.Transform.Require(path);
            var (butterfly, wings) = (flight.Transform, game.Find("ButterFly/Butterfly/body/wings").Transform);
            Button[] buttons =
            [
                .. game.Find("LandMgr").GetComponentsInChildren<Button>(includeInactive: true),
                game.Find("ResBtn").Require<Button>(),
            ];
            var spans = new HashSet<float>();

            flight.StartMoveAndPlayAniCo("HuDieFei");
            // 240 steps of 0.1 s make 24 s, by which time the flight must be over and its flag
            // cleared.
            for (var step = 0; step < 240; step++)
            {
                game.Wait(0.1.Seconds());
                spans.Add(wings.Scale.X);
                // The hit test looks only at the butterfly's own tree. Null means that no part of
                // it would take a press meant for the button's centre.
                Assert.All(buttons, button => Assert.Null(HitTest.At(button.Transform.Position, butterfly)));
            }

            // The wings flap by changing their width, so both narrow and nearly full widths must
            // have been seen on the way.
            Assert.True(spans.Min() < 0.5f && spans.Max() > 0.9f);
            Assert.False(GlobalData.Inst.isHaveButterFly);
            Assert.True(MathF.Abs(butterfly.Position.X) > Screen.Rect.Max.X + 100);
        });

    [Fact]
    public void A_flight_that_is_called_early_replaces_the_one_under_way() => Play.Once(static game =>
    {
        game.FrameSeconds = 0.1f;
        game.CallButterfly();
        game.CallButterfly();

        // This ends 24 s after the first call and 18 s after the second. Had the first flight gone
        // on, its end would have cleared the flag by now.
        game.Wait(12.Seconds());

        Assert.True(GlobalData.Inst.isHaveButterFly);
    });

    [Fact]
    public void A_mood_shows_for_five_seconds_in_fifteen_and_can_be_had_again() => Stage.Run(static stage =>
    {
        stage.StartUi();
        var butterfly = stage.Show("""<Skeleton extends="Farm/Butterfly" />""").Require<TigerAni>();
        stage.Tick();

        Assert.Equal("FX_zzZ", After(TigerAni.fxType.FX_zzZ, 4));
        // Counted from the first call, the three readings of this mood fall at 4, 14 and 16 s:
        // shown, hidden, and shown again in the next round of fifteen.
        Assert.Equal("", After(TigerAni.fxType.FX_zzZ, 10));
        Assert.Equal("FX_zzZ", After(TigerAni.fxType.FX_zzZ, 2));
        Assert.Equal("FX_JiE", After(TigerAni.fxType.FX_JiE, 1));
        Assert.Equal("", After(TigerAni.fxType.none, 15));
        Assert.Equal("FX_JiE", After(TigerAni.fxType.FX_JiE, 1));

        string After(TigerAni.fxType mood, int seconds)
        {
            butterfly.SwitchAni("HuDieFei", mood, isLoop: true);
            stage.Wait(seconds.Seconds());
            // The names of all active effects are joined, so an old mood left on beside the new
            // one would spoil the match.
            return string.Concat(butterfly.fxs.Where(each => each.Active).Select(each => each.Name));
        }
    });
}
