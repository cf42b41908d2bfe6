namespace MoxGame.Tests;

/// <summary>What scenarios do with offers and rewards.</summary>
public static class RewardPlay
{
    /// <summary>Opens a view as its feature would, and lets it pop in.</summary>
    public static void OpenDialog(this Play game, string path, object? data = null)
    {
        UIManager.Inst.ShowView(path, data);
        game.Settle();
    }

    /// <summary>Taps a button that asks for a video, clear of the cool-down, and watches the video.</summary>
    public static void WatchVideoFor(this Play game, string button)
    {
        game.Wait(1.Seconds());
        game.Tap(button);
        game.WatchVideo();
    }

    /// <summary>Closes the reward view, and gives the reward that it showed.</summary>
    public static RewardViewUtil.RewardData AcceptReward(this Play game)
    {
        game.WaitFor("RewardView/bg/close");
        var reward = game.Find("RewardView").Require<RewardView>().dataSend;
        game.Tap("RewardView/bg/close");
        game.Settle();
        return reward;
    }

    /// <summary>Ripens a crop on the plot and taps it, which opens the harvest view.</summary>
    public static SingleLandMgr OpenHarvest(this Play game, int index = 0)
    {
        var plot = GlobalData.Inst.singleLands[index];
        game.Tap(plot.Transform);
        plot.FinalGrowing();
        game.Settle();
        game.Tap(plot.Transform);
        game.WaitFor("GetRewardView");
        return plot;
    }

    public static void AssertBalancesAreTheServers(this Play game)
    {
        var (client, server) = (CurrencyManager.Inst, game.Balances);
        Assert.Equal(
            (server.Red, server.Diamond, server.Exp, server.TJHC, server.PotRed, server.TxPotRed),
            (client.Red, client.Dia, client.Exp, (int)client.TJHC, client.PoxRed, client.TxPoxRed));
    }
}
