using MoxGame.UI;

namespace MoxGame.Tests;

/// <summary>Steps that the scenarios of the hive, the butterfly and the bubbles share.</summary>
internal static class CreaturePlay
{
    /// <summary>Brings the honey and the butterfly now, and waits until the butterfly is well on the screen.</summary>
    public static Transform CallButterfly(this Play game)
    {
        var view = game.Find("GameView").Require<GameView>();
        view.time = view.beeButflyTime;
        game.Wait(6.Seconds());
        return view.ButterFly.Transform;
    }

    /// <summary>Takes the reward, and checks that the counters then show what the server holds.</summary>
    public static void TakeCreatureReward(this Play game)
    {
        game.WaitFor("RewardView");
        game.Tap("RewardView/bg/close");
        game.Wait(3.Seconds());
        var held = game.Balances;
        Assert.Equal(
            $"{held.Red} {held.Diamond} {held.Exp}",
            $"{game.TextOf("red/redTex")} {game.TextOf("DiamondBtn/diamondTex")} {game.TextOf("exp/expTex")}");
    }
}
