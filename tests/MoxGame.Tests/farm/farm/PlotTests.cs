/*
 * Follows a plot through its life: locked, sown, growing, half grown, finished, harvested and sown
 * again. Tests run the game once, or twice to see what a restart restores, and a Setup can change
 * the server's rules or the stored save beforehand. Plot state is read from SingleLandMgr, while
 * visible signs are looked up by plot id with the helpers at the end. Many of the expected numbers
 * rest on the first three crops taking 15 seconds and on a new farm holding ten seeds.
 */
using MoxGame.Server;

namespace MoxGame.Tests;

public class PlotTests
{
    /// <summary>
    /// Looked up through Global.userData at each use, so it follows the record that is current at
    /// that time.
    /// </summary>
    private static CUserData Progress => Global.userData.cUserData;

    [Fact]
    public void A_new_farm_has_three_open_plots_and_offers_the_fourth() => Play.Once(static game =>
    {
        game.Picture("farm-new");
        // Range takes a start and a count, so this means the nine plots 3 to 11. Plots 0 to 2 are
        // open, and the next one, 3, carries the offer.
        Assert.Equal(Enumerable.Range(3, 9), PlotsShowing(game, "Lock"));
        Assert.Equal([3], PlotsShowing(game, "recla"));

        // Plot 5 is locked and is not the one on offer, so the tap shows a tip and costs no seed.
        game.TapPlot(5);
        game.Settle();
        Assert.True(game.Shows(TipMsg.FARM_NotUnlock));
        Assert.Equal(10, game.SeedsShown());
    });

    [Fact]
    public void A_crop_grows_in_two_halves_and_the_second_is_half_price() => Play.Once(static game =>
    {
        var plot = game.Plot(1);
        game.TapPlot(1);
        // The plot is already growing, so the second tap must not take another seed: ten become
        // nine, not eight.
        game.TapPlot(1);
        var name = GlobalData.Inst.plantSeed[plot.index];
        var ground = plot.plantPic.Transform.AnchoredPosition;
        // Crops 0 to 2 all take 15 seconds, which the waits below depend on: each half lasts 7.5
        // seconds, whichever crop was drawn.
        Assert.InRange(plot.index, 0, 2);
        Assert.Equal(9, game.SeedsShown());

        // The waits stop just before and just after each change: 7.3 and 7.6 seconds around the
        // half at 7.5, then 14.8 and 15.1 around the end at 15.
        game.Wait(7.3.Seconds());
        Assert.Equal((PlantState.growing, "Seed", "20"), (plot.curState, plot.plantPic.Sprite!.Name, game.TextOf("Land1/AccelBtn")));
        game.Wait(0.3.Seconds());
        Assert.Equal((PlantState.growingHalf, name + "0", "10"), (plot.curState, plot.plantPic.Sprite!.Name, game.TextOf("Land1/AccelBtn")));
        // The half-grown picture sits 20 units higher than the seed. The offset must be undone
        // when the plot is emptied, or the next crop would start too high.
        Assert.Equal(ground + new Vector2(0, 20), plot.plantPic.Transform.AnchoredPosition);

        game.Wait(7.2.Seconds());
        Assert.Equal(PlantState.growingHalf, plot.curState);
        game.Wait(0.3.Seconds());
        Assert.Equal((PlantState.finish, name + "1"), (plot.curState, plot.plantPic.Sprite!.Name));
        Assert.False(game.IsShown("Land1/AccelBtn") || game.IsShown("Land1/ProgressBar"));

        plot.RewardSend();
        Assert.Equal(ground, plot.plantPic.Transform.AnchoredPosition);
    });

    [Fact]
    public void Coins_ripen_a_crop_until_they_run_out() => Play.Once(
        static game =>
        {
            game.Sow();
            game.Sow();
            game.Sow();
            // Of the 30 coins, a crop in its first half costs 20, which leaves 10.
            game.SpeedUp(0);
            Assert.Equal((PlantState.finish, 10), (game.Plot(0).curState, game.CoinsShown()));

            // The second crop also costs 20, so 10 coins are not enough, and neither the crop nor
            // the balance may change.
            game.SpeedUp(1);
            Assert.True(game.Shows(TipMsg.NOT_Diamond));
            Assert.Equal((PlantState.growing, 10), (game.Plot(1).curState, game.CoinsShown()));

            game.WaitUntil(() => game.Plot(1).curState == PlantState.growingHalf);
            Assert.Equal(PlantState.finish, game.Plot(0).curState);
            // In its second half the crop costs 10, exactly what is left, so a balance equal to
            // the price must be accepted.
            game.SpeedUp(1);
            Assert.Equal((PlantState.finish, 0), (game.Plot(1).curState, game.CoinsShown()));
            game.AssertCountersMatchServer();
        },
        new Setup { Server = static server => server with { StartingCoins = 30 } });

    [Fact]
    public void A_video_ripens_every_growing_crop() => Play.Once(static game =>
    {
        // With nothing growing, the button answers with a tip and does not open the video offer.
        game.Tap("GameView/AccelBtn");
        game.Settle();
        Assert.True(game.Shows(TipMsg.NOT_Has_Growing));
        Assert.False(game.IsShown("AccelGrowView"));

        game.Sow();
        game.Sow();
        game.Tap("GameView/AccelBtn");
        game.WaitFor("AccelGrowView");
        game.Tap("AccelGrowView/bg/rewardBtn");
        game.WatchVideo();
        // The video finishes both sown plots at once, while the empty third plot stays empty.
        Assert.Equal([PlantState.finish, PlantState.finish, PlantState.none], States(game, 3));
    });

    [Fact]
    public void A_harvest_empties_the_plot_and_pays_either_way() => Play.Once(static game =>
    {
        game.Sow();
        game.Sow();
        game.WaitUntil(() => game.Plot(1).curState == PlantState.finish);

        game.TapPlot(0);
        game.WaitFor("GetRewardView");
        game.Tap("GetRewardView/bg/normalRewardBtn");
        game.PocketReward();
        // Kept so that the second harvest, paid through the video, can be shown to add to the
        // first.
        var firstReds = game.Balances.Red;
        Assert.True(firstReds > 0);
        Assert.Equal([PlantState.none, PlantState.finish], States(game, 2));
        game.AssertCountersMatchServer();

        game.TapPlot(1);
        game.TakeVideoOffer("GetRewardView", "adRewardBtn");
        Assert.True(game.Balances.Red > firstReds);
        Assert.Equal([PlantState.none, PlantState.none], States(game, 2));
        // Neither the crop picture nor the glow may remain on a harvested plot.
        Assert.Empty(PlotsShowing(game, "Plant").Concat(PlotsShowing(game, "Glow")));
        game.AssertCountersMatchServer();
    });

    [Theory]
    [InlineData("normalRewardBtn", "/fas")]
    [InlineData("adRewardBtn", "/XVX")]
    public void A_failed_harvest_keeps_the_crop_and_can_be_tried_again(string button, string endpoint) =>
        Play.Once((button, endpoint), static (game, way) =>
        {
            game.Sow();
            game.SpeedUp(0);
            game.TapPlot(0);
            game.WaitFor("GetRewardView");

            // Requests to this endpoint now fail, so the reward cannot be confirmed. The plot must
            // still hold its finished crop after ten seconds.
            game.Host.Network.Fail(way.endpoint);
            Collect();
            game.Wait(10.Seconds());
            Assert.Equal(PlantState.finish, game.Plot(0).curState);

            // Clearing the interception lets requests through again. The second Collect taps the
            // same button without reopening the view, so a failure has to leave the offer open.
            game.Host.Network.Intercept = null;
            Collect();
            game.PocketReward();
            Assert.Equal(PlantState.none, game.Plot(0).curState);
            game.AssertCountersMatchServer();

            // The video way needs the video watched after the tap, while the normal way asks the
            // server straight away.
            void Collect()
            {
                game.Tap("GetRewardView/bg/" + way.button);
                if (way.button == "adRewardBtn")
                {
                    game.WatchVideo();
                }
            }
        });

    [Fact]
    public void Coins_stay_spent_when_the_server_cannot_be_told() => Play.Once(static game =>
    {
        game.Sow();
        game.Host.Network.Fail("/bfc");
        game.SpeedUp(0);
        game.Wait(5.Seconds());
        // The crop costs 20 of 100 coins, so 80 must remain: the failed request neither gives the
        // coins back nor takes the crop away. The counters are not compared with the server, which
        // never heard of the purchase.
        Assert.Equal((PlantState.finish, 80), (game.Plot(0).curState, game.CoinsShown()));
    });

    [Fact]
    public void A_video_unlocks_the_next_plot_and_a_closed_offer_does_not() => Play.Once(static game =>
    {
        game.Tap("Land3/recla");
        game.WaitFor("UnlockLandView");
        // Closing the offer without a video leaves three plots open, and the sign stays on plot 3
        // for the next try.
        game.Tap("UnlockLandView/bg/Close");
        Assert.Equal(3, game.OpenPlots());

        game.Tap("Land3/recla");
        game.TakeVideoOffer("UnlockLandView");
        // Opening plot 3 moves the offer on to plot 4, and plot 3 can be sown at once.
        Assert.Equal([4], PlotsShowing(game, "recla"));
        game.TapPlot(3);
        Assert.Equal(PlantState.growing, game.Plot(3).curState);
    });

    [Fact]
    public void A_restart_restores_every_stage_from_the_start_of_its_half() => Play.Twice(
        static game =>
        {
            // Opens a fourth plot directly, so the restart also has to restore a plot that a new
            // farm would not have.
            game.Plot(3).UnlockLand();
            game.Sow();
            game.SpeedUp(0);
            game.Sow();
            game.Wait(8.Seconds());
            game.Sow();
            // At the end of this wait plot 0 is finished, plot 1 is about 13 seconds old and in
            // its second half, and plot 2 is about 5 seconds old and in its first.
            game.Wait(5.Seconds());
            // The two runs share no local variables, so the crops travel to the second run through
            // the key-value store.
            KeyValueStore.SetString("crops", Crops(game));
            game.Quit();
        },
        static game =>
        {
            Assert.Equal([PlantState.finish, PlantState.growingHalf, PlantState.growing, PlantState.none], States(game, 4));
            Assert.Equal(KeyValueStore.GetString("crops"), Crops(game));
            // Three of ten seeds were sown, and the hour away must not have refilled them.
            Assert.Equal((4, 7), (game.OpenPlots(), game.SeedsShown()));
            Assert.Equal((10, 20), (game.Plot(1).ACCo, game.Plot(2).ACCo));
            game.AssertCountersMatchServer();

            // Restored crops begin their current half anew, with 7.5 seconds to go. Had the old
            // progress counted, plot 1 would have finished after about 2 seconds and plot 2 would
            // have reached its half after about 2.5.
            game.Wait(5.Seconds());
            Assert.Equal([PlantState.finish, PlantState.growingHalf, PlantState.growing], States(game, 3));
            game.Wait(2.5.Seconds());
            Assert.Equal([PlantState.finish, PlantState.finish, PlantState.growingHalf], States(game, 3));
        },
        new Setup { Away = TimeSpan.FromHours(1) });

    [Fact]
    public void A_short_save_leaves_the_other_plots_locked_and_its_crops_use_the_saved_skill() => Play.Once(
        static game =>
        {
            // The save lists two plots, both open. Those it does not list count as locked, so plot
            // 2 becomes the one on offer.
            Assert.Equal(2, game.OpenPlots());
            Assert.Equal([2], PlotsShowing(game, "recla"));
            // Crop 18 takes 180 seconds, and Growth at level 5 halves that to 90. The level must
            // therefore be loaded before the crop's time is worked out.
            Assert.Equal(90, game.Plot(0).PlantInThisGround!.growTime);
        },
        new Setup
        {
            Save = static () =>
            {
                Progress.isLockLands = [false, false];
                Progress.singleLandIndex = [18];
                Progress.plantStates = [PlantState.growing];
                Progress.SpecialAbility[(int)FarmSkill.Growth] = 5;
            },
        });

    [Fact]
    public void A_record_that_never_held_a_farm_starts_with_the_first_seeds_and_crops() => Play.Once(
        static game =>
        {
            // Zeros in the save are taken as a farm that never started, so it gets ten seeds and
            // crop level 3 instead of an empty, unusable farm.
            Assert.Equal((10, 3), (game.SeedsShown(), GlobalData.Inst.CurrentLevel));
            game.Sow();
            Assert.Equal(PlantState.growing, game.Plot(0).curState);
        },
        new Setup
        {
            Save = static () =>
            {
                Progress.PlantCount = 0;
                Progress.PlantLevel = 0;
                Progress.SpecialAbility = new int[5];
            },
        });

    [Fact]
    public void A_harvest_that_jumps_past_two_milestones_opens_a_plot_for_each_once() => Play.Twice(
        static game =>
        {
            game.Sow();
            game.SpeedUp(0);
            game.TapPlot(0);
            // The prize set below pays 1100 experience at once, which carries the player past
            // levels 5 and 10 in one step.
            game.TakeVideoOffer("GetRewardView", "adRewardBtn");

            Assert.Equal(11, Global.userData.level);
            // Three plots plus one for each of the two milestones makes five. The flags mark those
            // two as paid, and the second run shows that loading does not pay them again.
            Assert.Equal(5, game.OpenPlots());
            Assert.Equal((1, 1, 0), (Progress.Level_5, Progress.Level_10, Progress.Level_15));
            Assert.Equal([5], PlotsShowing(game, "recla"));
            game.AssertCountersMatchServer();
            game.Quit();
        },
        static game => Assert.Equal((11, 5), (Global.userData.level, game.OpenPlots())),
        new Setup
        {
            Server = static server => server with
            {
                VideoPrizes = new Dictionary<string, IReadOnlyList<Prize>>(server.VideoPrizes)
                {
                    ["RewardGetCows"] = [new Prize { Reds = new(500, 500), Exp = new(1100, 1100) }],
                },
            },
        });

    [Fact]
    public void Every_crop_has_its_time_and_both_pictures() => Stage.Run(static stage =>
    {
        var crops = GlobalData.Inst.plantSeed;
        // The times are compared in key order: three crops for each of the first five durations
        // and four for the last, 19 in all, so the last index is 18.
        Assert.Equal(
            [15, 15, 15, 30, 30, 30, 45, 45, 45, 60, 60, 60, 120, 120, 120, 180, 180, 180, 180f],
            crops.Keys.Select(index => PlantBase.OfCrop(index).growTime));

        // An unknown sprite fails the template.
        var pictures = crops.Values.Select(name => $"<Image name='{name}0' sprite='{name}0' /><Image name='{name}1' sprite='{name}1' />");
        stage.Show($"<GridLayout size='1080 1920' cellSize='210 190' columns='4'>{string.Concat(pictures)}</GridLayout>");
        stage.Tick();
        stage.Picture("crops");
    });

    /// <summary>
    /// The table ends at index 18. An index just past it, a few past it or far past it takes the
    /// time and name of the last row instead of failing.
    /// </summary>
    [Theory]
    [InlineData(19)]
    [InlineData(21)]
    [InlineData(60)]
    public void A_crop_added_after_the_last_row_grows_as_long_as_the_last_row(int index) => Stage.Run(
        index,
        static (_, index) =>
        {
            var crop = PlantBase.OfCrop(index);
            Assert.Equal((180f, "突变体6号"), (crop.growTime, crop.plantName));
        });

    /// <summary>
    /// Gives the ids, in ascending order, of those among the twelve plots whose named child is
    /// visible.
    /// </summary>
    private static IEnumerable<int> PlotsShowing(Play game, string child) =>
        Enumerable.Range(0, 12).Where(id => game.IsShown($"Land{id}/{child}"));

    private static IEnumerable<PlantState> States(Play game, int count) =>
        Enumerable.Range(0, count).Select(id => game.Plot(id).curState);

    /// <summary>
    /// Puts index and sprite name into one string. The sprite name ends in 0 or 1 for the
    /// half-grown and finished stages, so a comparison covers the stage as well as the crop.
    /// </summary>
    private static string Crops(Play game) =>
        string.Join(' ', Enumerable.Range(0, 3).Select(id => (game.Plot(id).index, game.Plot(id).plantPic.Sprite?.Name)));
}
