/*
 * Checks what happens to a ripe plot when its harvest is claimed: the ad, the reward and the
 * clearing of the land. OpenHarvest ripens a plot and opens the view, the scenario then taps the
 * plain or the video button, and AcceptReward closes the reward that follows. A plot goes from
 * finish to none once it has been paid.
 */
namespace MoxGame.Tests;

public sealed class HarvestViewTests
{
    private const string Plain = "GetRewardView/bg/normalRewardBtn";

    [Fact]
    public void A_plain_harvest_brings_a_full_screen_ad_in_place_of_the_reward_views_ads() => Play.Once(static game =>
    {
        var plot = game.OpenHarvest();
        game.Picture("harvest");
        var rates = Global.gameConfig;
        rates.cFarmBannerRate = rates.cNormalSellInterADRate = rates.cSuperSellInterADRate = 0;
        game.Tap(Plain);
        game.WaitFor("Phone/FullScreen/Close");
        game.Tap("Phone/FullScreen/Close");
        game.Settle();

        Assert.False(game.IsShown("Phone/Banner") || game.IsShown("Phone/Interstitial"));
        game.AcceptReward();
        Assert.Equal((PlantState.none, false), (plot.curState, GlobalData.Inst.isQuanPing));
        game.AssertBalancesAreTheServers();
    });

    [Fact]
    public void A_failed_request_leaves_the_crop_and_both_buttons_working() => Play.Once(static game =>
    {
        var plot = game.OpenHarvest();
        game.Host.Network.Fail("fas");
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            game.Tap(Plain);
            game.Wait(5.Seconds());
            // Each tap sends the request twice before giving up, and the five seconds leave time
            // for both.
            Assert.Equal(2 * attempt, game.Requests("fas"));
            Assert.Equal((PlantState.finish, false), (plot.curState, GlobalData.Inst.isQuanPing));
        }

        // The fas endpoint is still failing here, so the video button must reach its reward
        // without it.
        game.WatchVideoFor("GetRewardView/bg/adRewardBtn");
        game.AcceptReward();
        Assert.Equal(PlantState.none, plot.curState);
        game.AssertBalancesAreTheServers();
    });

    [Fact]
    public void A_slow_reply_pays_once_and_clears_the_plot_that_it_was_asked_for() => Play.Once(static game =>
    {
        var first = game.OpenHarvest(0);
        game.Host.Network.Hold("fas");
        game.Tap(Plain);
        game.Tap(Plain);
        game.Tap("GetRewardView/bg/close");
        // Another plot's harvest is opened during the wait, so the late reply must clear the plot
        // it was sent for and not the one now in view.
        var second = game.OpenHarvest(1);
        game.Host.Network.Release();
        game.AcceptReward();

        Assert.Equal(1, game.Requests("fas"));
        Assert.Equal((PlantState.none, PlantState.finish), (first.curState, second.curState));
    });
}
