/*
 * Measures what an idle farm does: a pointing hand after ten seconds, an offer after thirty, and
 * the hand's choice of target. Waits within a scenario add up until a tap starts the idle time
 * anew, so each check sits just before or just after a limit. The last scenario calls the chooser
 * directly and needs no waiting.
 */
namespace MoxGame.Tests;

public class IdleHintTests
{
    private static readonly Vector2 Grass = new(500, -500);

    [Fact]
    public void A_hint_comes_after_ten_idle_seconds_and_goes_after_eight_or_at_a_tap() => Play.Once(static game =>
    {
        game.Tap(Grass);
        game.Wait(9.8.Seconds());
        game.Tap(Grass);
        game.Wait(9.8.Seconds());
        // 19.6 s have passed in all, but only 9.8 since the last tap.
        Assert.False(ShowsHand(game));

        game.Wait(0.7.Seconds());
        Assert.True(ShowsHand(game));
        game.Picture("idle-hint");
        game.Wait(7.Seconds());
        Assert.True(ShowsHand(game));
        game.Wait(1.Seconds());
        // The hand came at about 10 s; it is still there at 17.5 and gone at 18.5.
        Assert.False(ShowsHand(game));

        game.Wait(2.Seconds());
        Assert.True(ShowsHand(game));
        game.Tap(Grass);
        Assert.False(ShowsHand(game));
    });

    [Fact]
    public void The_offer_opens_after_thirty_idle_seconds_on_the_bare_farm_only() => Play.Once(static game =>
    {
        game.Tap("BuildBtn");
        game.Wait(31.Seconds());
        Assert.False(game.IsShown("AutoOpenView") || ShowsHand(game));

        UIManager.Inst.HideView(BuildViewExtend.PATH);
        // The idle time counts from the closing of the view: nothing after 28 s, and the offer by
        // 30.
        game.Wait(28.Seconds());
        Assert.False(game.IsShown("AutoOpenView"));
        game.Wait(2.Seconds());
        Assert.True(game.IsShown("AutoOpenView"));
    });

    [Fact]
    public void The_hand_points_only_at_what_can_be_done() => Play.Once(static game =>
    {
        var (farm, hand) = (GlobalData.Inst, game.Find("GuideTip"));
        var chooser = new AutoGuideClick(GuideClickType.ButterFlyClick, hand.Require<GuideTipAniContro>());
        game.TapPlot(1);
        game.Plot(1).FinalGrowing();
        (farm.isHaveButterFly, farm.isHaveBee) = (true, true);

        // Without chance the chooser goes through its targets in a fixed order from the butterfly
        // on. The lines above make each of them available.
        chooser.SetRandom(false, GuideClickType.ButterFlyClick);
        foreach (var target in new[] { "ButterFly", "Land1", "ResBtn", "recla", "TurnTableBtn" })
        {
            chooser.AutoSeclet();
            Assert.Equal(game.Find(target).Transform.Position, hand.Transform.Position);
        }

        game.Plot(1).RewardSend();
        // With the crop harvested, the plots unlocked and both flags cleared, only the wheel is
        // left, so twenty random draws must all point there.
        farm.singleLands.ForEach(plot => plot.UnlockLand());
        (farm.isHaveButterFly, farm.isHaveBee) = (false, false);
        chooser.SetRandom(true, default);
        for (var hint = 0; hint < 20; hint++)
        {
            chooser.AutoSeclet();
            Assert.Equal(game.Find("TurnTableBtn").Transform.Position, hand.Transform.Position);
        }
    });

    private static bool ShowsHand(Play game) => game.Find("GuideTip").Require<CanvasGroup>().Alpha > 0;
}
