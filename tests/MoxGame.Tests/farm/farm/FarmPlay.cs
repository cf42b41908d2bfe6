namespace MoxGame.Tests;

/// <summary>What a player does and sees on the farm.</summary>
public static class FarmPlay
{
    public static SingleLandMgr Plot(this Play game, int id) => game.Find($"LandMgr/Land{id}").Require<SingleLandMgr>();

    public static GameView FarmView(this Play game) => game.Find("BASE_UI").GetComponentInChildren<GameView>()!;

    public static void TapPlot(this Play game, int id) => game.Tap($"LandMgr/Land{id}");

    public static void Sow(this Play game) => game.Tap("LittleBG/FoodsList");

    /// <summary>Pays the coins that ripen a growing crop.</summary>
    public static void SpeedUp(this Play game, int id)
    {
        game.TapPlot(id);
        game.Settle();
        game.Tap($"Land{id}/AccelBtn");
        game.Settle();
    }

    /// <summary>Takes the video of an open offer, and the reward that follows.</summary>
    public static void TakeVideoOffer(this Play game, string view, string button = "rewardBtn")
    {
        game.WaitFor(view);
        game.Tap($"{view}/bg/{button}");
        game.WatchVideo();
        game.PocketReward();
    }

    /// <summary>Closes the reward view, and waits until its amounts have flown to the counters.</summary>
    public static void PocketReward(this Play game)
    {
        game.WaitFor("RewardView/bg/close");
        game.Tap("RewardView/bg/close");
        game.Wait(3.Seconds());
    }

    public static int SeedsShown(this Play game) => game.TextOf("FoodsList/Point/Count").ToInt();

    public static int CoinsShown(this Play game) => game.TextOf("DiamondBtn/diamondTex").ToInt();

    public static int OpenPlots(this Play game) => GlobalData.Inst.singleLands.Count(static plot => !plot.isLock);

    public static void AssertCountersMatchServer(this Play game)
    {
        var server = game.Balances;
        string[] counters = ["diamondTex", "redTex", "expTex", "CQG_Value_Text"];
        Assert.Equal(
            [server.Diamond, server.Red, server.Exp, server.PotRed + server.TxPotRed],
            counters.Select(counter => game.TextOf(counter).ToInt()));
    }
}
