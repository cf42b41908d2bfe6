/*
 * Checks the panel that lists past withdrawals: its rows, total and visible state, and when it
 * asks the server for the list again. Each scenario runs in a game of its own, goes to the
 * withdrawal page first and only then calls Open. Amounts and States read the panel back as plain
 * strings, and the count of VXZ requests tells a new fetch from a reused list.
 */
namespace MoxGame.Tests;

public class RecordsTests
{
    private const string Panel = "PersonalRecordingView/parent/";

    /// <summary>The panel's height in its template, which the empty, failed and loading states keep.</summary>
    private const float FullPanel = 1300;

    [Fact]
    public void Paid_withdrawals_are_listed_with_their_time_and_total() => Play.Once(static game =>
    {
        game.OpenWithdrawal();
        game.Withdraw(0);
        game.Withdraw(2);
        game.Wait(3.Seconds());
        Open(game);
        Assert.Equal(["0.3", "1"], Amounts(game).Order());
        Assert.Equal("已提现1.3元", game.TextOf(Panel + "Total"));
        Assert.Matches(
            $@"^{Time.Now:yyyy-MM-dd} \d\d:\d\d:\d\d提现$", Rows(game)[0].Transform.Require<Text>("optime").Value);
        game.Picture("records");

        // A short list takes only the room its rows need, and no empty half of a tall panel.
        var (list, last) = (game.Find(Panel + "Middle").Transform.WorldRect, Rows(game).Min(RowBottom));
        // Rows takes the lowest row's bottom edge, so the list may end at most one unit below it.
        Assert.InRange(last - list.Min.Y, 0, 1);
        Assert.True(game.Find("PersonalRecordingView/parent").Transform.Size.Y < FullPanel);
    }, CashoutPlay.Rich);

    /// <summary>
    /// 3630 seconds is one hour and 30 seconds, so an age judged by its minutes or seconds part
    /// alone (0 and 30) would pass for fresh; the whole span has to count. In the last case the
    /// list is about 33 seconds old, so the second request can come only from the withdrawal.
    /// </summary>
    [Theory]
    [InlineData(30, false, 1)]
    [InlineData(90, false, 2)]
    [InlineData(3630, false, 2)]
    [InlineData(30, true, 2)]
    public void The_list_is_fetched_again_once_it_is_a_minute_old_or_the_player_has_withdrawn(
        int age, bool withdrawn, int requests) =>
        Play.Once((age, withdrawn, requests), static (game, expected) =>
        {
            game.OpenWithdrawal();
            game.Withdraw(0);
            Open(game);
            game.Tap(Panel + "Close");
            if (expected.withdrawn)
            {
                game.Withdraw(2);
                game.Wait(3.Seconds());
            }

            game.SkipTime(TimeSpan.FromSeconds(expected.age));
            Open(game);
            Assert.Equal(expected.requests, game.Requests("VXZ"));
            Assert.Equal(expected.withdrawn ? ["0.3", "1"] : ["0.3"], Amounts(game).Order());
        }, CashoutPlay.Rich);

    [Fact]
    public void A_slow_reply_is_drawn_when_it_arrives() => Play.Once(static game =>
    {
        game.OpenWithdrawal();
        game.Withdraw(0);
        game.Host.Network.Hold("VXZ");
        Open(game);
        game.Wait(3.Seconds());
        game.Tap(Panel + "Close");
        Open(game);
        // Closing and reopening during the wait must keep the loading state, since no reply has
        // come yet.
        Assert.Equal(["loading"], States(game));
        game.Picture("records-loading");

        game.Host.Network.Release();
        game.Settle();
        Assert.Equal(["Total", "Middle"], States(game));
        // A single row shows that opening the panel twice during one wait did not draw the reply
        // twice.
        Assert.Equal(["0.3"], Amounts(game));
    }, CashoutPlay.Rich);

    [Fact]
    public void A_failure_is_not_taken_for_an_empty_list() => Play.Once(static game =>
    {
        game.OpenWithdrawal();
        game.Host.Network.Fail("VXZ");
        Open(game);
        game.WaitFor(Panel + "Failed");
        Assert.Equal(["Failed"], States(game));
        game.Wait(3.Seconds());
        game.Picture("records-failed");

        // This ends the failure set up above. The next opening must fetch again, so a failed fetch
        // must not count as a recent list.
        game.Host.Network.Intercept = null;
        game.Tap(Panel + "Close");
        Open(game);
        Assert.Equal(["Total", "Nodata"], States(game));
        Assert.Equal("已提现0元", game.TextOf(Panel + "Total"));
        Assert.Equal(FullPanel, game.Find("PersonalRecordingView/parent").Transform.Size.Y);
        game.Picture("records-empty");
    });

    private static void Open(Play game)
    {
        game.Tap("RecordData");
        game.Settle();
    }

    private static float RowBottom(Recorditem row) => row.Transform.WorldRect.Min.Y;

    private static Recorditem[] Rows(Play game) => game.Find(Panel + "Middle").GetComponentsInChildren<Recorditem>();

    private static IEnumerable<string> Amounts(Play game) =>
        Rows(game).Select(row => row.Transform.Require<Text>("amount").Value);

    /// <summary>
    /// The result follows the order of this array, not of the panel, so expected lists must name
    /// states in the same order.
    /// </summary>
    private static IEnumerable<string> States(Play game) =>
        new[] { "Total", "Middle", "Nodata", "Failed", "loading" }.Where(state => game.IsShown(Panel + state));
}
