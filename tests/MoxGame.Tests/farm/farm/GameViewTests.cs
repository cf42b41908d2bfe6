/*
 * Plays the main farm screen as a user would and checks its level bar, its hidden buttons, the
 * seed button and the timed video button. Each test gets a fresh game from Play.Once and acts
 * through taps. Results are compared with what is on the screen, with the client's balances and
 * with the server's.
 */
namespace MoxGame.Tests;

public class GameViewTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_marker_riding_on_the_level_bar_never_covers_the_digits(float fill) => Play.Once(fill, static (game, fill) =>
    {
        var bar = game.Find("userData/exp/levelSlider/value").Transform;
        var marker = game.Find("userData/exp/levelSlider/Image").Transform;
        marker.LocalPosition = marker.LocalPosition with { X = fill * bar.Size.X };
        var (ridden, digits) = (marker.WorldRect, game.Find("userData/exp/expTex").Transform.WorldRect);
        // Two rectangles overlap when all four comparisons hold, so one failing is enough to pass.
        // The comparisons are strict, which lets the marker touch the digits edge to edge.
        Assert.False(ridden.Min.X < digits.Max.X && digits.Min.X < ridden.Max.X && ridden.Min.Y < digits.Max.Y
            && digits.Min.Y < ridden.Max.Y);
    });

    [Fact]
    public void The_hidden_buttons_work_as_bound_when_shown() => Play.Once(static game =>
    {
        string[] hidden = ["BackBtn", "Gonglue", "AddRedCoinBtn"];
        Assert.All(hidden, button => Assert.False(game.IsShown("GameView/" + button)));
        foreach (var button in hidden)
        {
            game.FarmView().Transform.Require(button).Object.Active = true;
        }

        var exp = CurrencyManager.Inst.Exp;
        game.Tap("GameView/AddRedCoinBtn");
        game.Tap("GameView/Gonglue");
        game.Settle();
        // The button adds 100 on the client alone: the shown amount rises while the server's
        // balance stays where it was.
        Assert.Equal((exp + 100, exp), (CurrencyManager.Inst.Exp, game.Balances.Exp));
        Assert.Equal(exp + 100, game.TextOf("expTex").ToInt());

        // The login view gets no data from here; it opens and logs the stored player in again.
        var logins = game.Requests("DSA");
        game.Tap("GameView/BackBtn");
        Assert.True(UIManager.Inst.IsShow(MainViewExtend.PATH));
        Assert.False(game.IsShown("GameView/LandMgr"));
        game.Settle();
        Assert.Equal(logins + 1, game.Requests("DSA"));
    });

    [Fact]
    public void The_seed_button_with_every_open_plot_busy_says_so() => Play.Once(static game =>
    {
        for (var plot = 0; plot < 3; plot++)
        {
            game.Sow();
        }

        // Three of the ten seeds went into the three open plots. This fourth press finds no room,
        // so it must show the tip and leave the count at 7.
        game.Sow();
        game.Settle();
        Assert.True(game.Shows(TipMsg.Land_Full));
        Assert.Equal(7, game.SeedsShown());
    });

    [Fact]
    public void The_video_button_leaves_after_each_use_and_comes_back_after_its_cycle() => Play.Once(static game =>
    {
        var button = game.Find("ADRewardBtn").Transform;
        // Asks what a tap at the button's centre would really hit, so a button that is covered,
        // hidden or moved away counts as absent.
        bool IsThere() => HitTest.At(button.WorldRect.Center)?.Transform.IsWithin(button) == true;
        Assert.False(IsThere());
        game.WaitUntil(IsThere, 9.Seconds());

        game.Tap(button);
        game.WatchVideoFor("AddRedEnvelopeView/bg/rewardBtn");
        game.AcceptReward();
        Assert.False(IsThere());
        // The button must still be gone 6 seconds after the reward and be back within 4 more,
        // which places its return between 6 and 10 seconds.
        game.Wait(6.Seconds());
        Assert.False(IsThere());
        game.WaitUntil(IsThere, 4.Seconds());
        game.AssertBalancesAreTheServers();
    });
}
