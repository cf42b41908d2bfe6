/*
 * Checks the views that offer something for watching a video: closing grants nothing, a checked
 * video grants the effect, and an interrupted or failed attempt leaves the offer open. Scenarios
 * open a view directly or through GameViewTool, and WatchVideoFor taps its button and plays the
 * video. Effects are read from the shared farm and user data, and the client's balances are
 * compared with the server's where a reward was paid.
 */
namespace MoxGame.Tests;

public sealed class OfferTests
{
    [Theory]
    [InlineData(AccelGrowViewExtend.PATH, "ripe")]
    [InlineData(AddDiamondViewExtend.PATH, "")]
    [InlineData(AddPlantCountViewExtend.PATH, "seeds")]
    [InlineData(AddRedEnvelopeViewExtend.PATH, "")]
    [InlineData(AutoOpenViewExtend.PATH, "")]
    [InlineData(CrabAddRewardViewExtend.PATH, "butterfly")]
    [InlineData(SecretPlantViewExtend.PATH, "crop")]
    [InlineData(TigerResearcherViewExtend.PATH, "honey action")]
    [InlineData(UnlockLandViewExtend.PATH, "action")]
    [InlineData(UpdateFarmViewExtend.PATH, "action")]
    public void An_offer_grants_nothing_when_closed_and_its_effect_for_a_video(string path, string effect) => Play.Once(
        (path, effect),
        static (game, offer) =>
        {
            var name = Path.GetFileName(offer.path);
            var (accept, close) = name == "AutoOpenView" ? ("ADBtn", "close") : ("rewardBtn", "Close");
            var (farm, tasks) = (GlobalData.Inst, Global.userData.cUserData.gDailyTaskProgressArr);
            // Counted, not just flagged, so that a callback run twice fails the check.
            var actions = 0;
            Action action = () => actions++;
            // Plants a crop that is still growing. Without one CheckPlant would find nothing to
            // ripen, and "ripe" would be listed before the video.
            game.Tap(farm.singleLands[0].Transform);
            // Starts the seeds from zero, so that exactly 10 afterwards is the gift.
            farm.plantCount = 0;
            // Reads the live state at each call and drops the nulls, so the words come in the
            // order of this array: the honey offer, which also runs its action, gives "honey
            // action".
            string Effects() => string.Join(' ', new[]
            {
                farm.CheckPlant() ? null : "ripe",
                farm.plantCount == 10 ? "seeds" : null,
                farm.CurrentLevel == 4 ? "crop" : null,
                tasks.GetValueOrDefault("10003") == 1 ? "butterfly" : null,
                !farm.isHaveBee && tasks.GetValueOrDefault("10004") == 1 ? "honey" : null,
                actions == 1 ? "action" : null,
            }.OfType<string>());

            // Every view receives the action, but only those whose expected effect names it may
            // run it.
            game.OpenDialog(offer.path, action);
            game.Picture("offer-" + name);
            game.Tap($"{name}/bg/{close}");
            game.Settle();
            Assert.False(game.IsShown(name));
            Assert.Equal("", Effects());

            game.OpenDialog(offer.path, action);
            game.WatchVideoFor($"{name}/bg/{accept}");
            Assert.False(game.IsShown(name));
            Assert.Equal(offer.effect, Effects());
            Assert.True(game.AcceptReward().IsWorthShowing);
            game.AssertBalancesAreTheServers();
        },
        new Setup { Settings = """{"phone":{"videoSeconds":1}}""" });

    [Fact]
    public void An_offer_outlasts_an_abandoned_video_and_a_failed_check() => Play.Once(static game =>
    {
        const string Accept = "SecretPlantView/bg/rewardBtn";
        game.Tap("SecretBtn");
        game.WaitFor(Accept);
        game.Tap(Accept);
        game.AbandonVideo();
        // One failed check after a fully watched video must leave the level at 3 and the offer on
        // screen, ready for the next tap.
        game.Host.Network.Fail("XVX", times: 1);
        game.WatchVideoFor(Accept);
        Assert.Equal(3, GlobalData.Inst.CurrentLevel);

        game.WatchVideoFor(Accept);
        Assert.Equal(4, GlobalData.Inst.CurrentLevel);
        game.AssertBalancesAreTheServers();
    });

    [Fact]
    public void There_is_no_video_to_speed_up_nothing_and_no_crop_after_the_last() => Play.Once(static game =>
    {
        // Nothing has been planted in this game, so there is no crop to speed up and the view must
        // refuse before any video.
        game.OpenDialog(AccelGrowViewExtend.PATH);
        game.Tap("AccelGrowView/bg/rewardBtn");
        game.Settle();
        Assert.True(game.Shows(TipMsg.Already_Mature));
        Assert.Equal(0, game.Requests("5YH"));

        GlobalData.Inst.CurrentLevel = 19;
        game.OpenDialog(SecretPlantViewExtend.PATH);
        // Here the video does play; 19 is the last level, so the notice takes the place of a new
        // crop.
        game.WatchVideoFor("SecretPlantView/bg/rewardBtn");
        Assert.True(game.Shows(TipMsg.User_Unlock_PlantFull));
        Assert.Equal(19, GlobalData.Inst.CurrentLevel);
    });

    [Fact]
    public void The_video_buttons_offer_can_be_skipped_until_another_envelope_is_taken() => Play.Once(static game =>
    {
        const string Toggle = "AddRedEnvelopeView/bg/Toggle";
        var progress = Global.userData.cUserData;
        GameViewTool.Inst.ShowAddRedReward(sEventType.UIRewardVideo, null, null);
        game.WaitFor(Toggle);
        game.Tap(Toggle);
        game.WatchVideoFor("AddRedEnvelopeView/bg/rewardBtn");
        game.AcceptReward();
        Assert.Equal(1, progress.gSkipWindow);

        var ran = false;
        // With the skip flag set, this other event still brings up the envelope view, but without
        // the toggle. Taking its video runs the callback and sets the flag back to 0.
        GameViewTool.Inst.ShowAddRedReward(sEventType.DailyTaskRewardVideo, () => ran = true, null);
        Assert.False(game.IsShown(Toggle));
        game.WatchVideoFor("AddRedEnvelopeView/bg/rewardBtn");
        Assert.Equal((true, 0), (ran, progress.gSkipWindow));
    });

    [Fact]
    public void A_later_video_leaves_the_bubble_of_an_earlier_showing_afloat() => Play.Once(static game =>
    {
        var spawner = game.Find("Bubbles").Require<TigerBubble>();
        // Stops the spawner's own routines, so that the bubble made below is the one under test.
        spawner.StopAllRoutines();
        var bubble = spawner.SpawnObj(SelectType.RewardCarbBubble);
        game.Wait(1.Seconds());
        game.Tap(bubble.Transform);
        game.WaitFor("AddRedEnvelopeView");
        game.Tap("AddRedEnvelopeView/bg/Close");

        // The view was first opened by the bubble and closed without a video. This second showing
        // has no callbacks, so its video must not run what the first one left behind and remove
        // the bubble.
        GameViewTool.Inst.ShowAddRedReward(sEventType.UIRewardVideo, null, null);
        game.WatchVideoFor("AddRedEnvelopeView/bg/rewardBtn");
        var afloat = spawner.Object.GetComponentsInChildren<MoveTarget>();
        Assert.Contains(afloat, each => each.Transform == bubble.Transform);
    });
}
