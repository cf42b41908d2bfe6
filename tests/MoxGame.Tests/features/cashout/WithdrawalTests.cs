/*
 * Checks the withdrawal page against the server: the options and their remaining counts, the
 * balance, refusals, and odd or missing replies. Scenarios open the page, tap an option by its
 * index and compare its Reading, which joins label, count and an "off" mark for a disabled button.
 * Requests to DDV show whether a withdrawal was sent at all. Where the server's own answers are
 * not enough, Script replaces one endpoint, and Configure uses it to supply another set of
 * options.
 */
namespace MoxGame.Tests;

public class WithdrawalTests
{
    private const string Balance = "TiXIanView/parent/bg/RedBg/RedTx";

    private static TIXianItemMgr Grid => GameManager.Inst.tIXianUtil!.TixianManager.m_tIXianItemMgr;

    [Fact]
    public void An_option_is_paid_until_it_is_used_up_and_renewed_the_next_day() => Play.Once(static game =>
    {
        game.OpenWithdrawal();
        // 10,000 red make one yuan, so 72,345 reads 7.2345.
        Assert.Equal("7.2345元", game.TextOf("RedBg/MoneyTx"));
        game.Picture("withdrawal");

        game.Withdraw(1);
        Assert.True(game.Shows("提现成功"));
        Assert.Equal("0.5元 1次", game.Options()[1].Reading());
        game.Withdraw(1);
        Assert.Equal("无法提现 0次 off", game.Options()[1].Reading());
        // Two payments of 0.5 yuan cost 5000 red each: 72,345 - 10,000 = 62,345.
        Assert.Equal(("62345", 62_345), (game.TextOf(Balance), game.Balances.Red));

        var buttons = game.Options();
        game.CloseWithdrawal();
        game.NextDay();
        game.OpenWithdrawal();
        Assert.Equal("0.5元 2次", game.Options()[1].Reading());
        // The same button objects must serve again after the day changes, not new copies.
        Assert.Equal(buttons, game.Options());
    }, CashoutPlay.Rich);

    [Fact]
    public void Used_up_and_reviewed_options_are_remembered_over_a_restart() => Play.Twice(
        static game =>
        {
            game.OpenWithdrawal();
            game.Withdraw(2);
            game.Withdraw(3);
            game.Quit();
        },
        static game =>
        {
            game.OpenWithdrawal();
            // Unlike an option used up in the running session, this one is not switched off after
            // a restart, so the tap below can still bring up the notice.
            Assert.Equal("无法提现 0次", game.Options()[2].Reading());
            Assert.Equal("审核中.... 0次 off", game.Options()[3].Reading());
            game.Picture("withdrawal-used");

            game.Withdraw(2);
            Assert.True(game.Shows("当日1元的提现次数已用完"));
            Assert.Equal(0, game.Requests("DDV"));
            // The payment under review is taken off as well: 72,345 - 10,000 - 50,000 = 12,345.
            Assert.Equal(("12345", 12_345), (game.TextOf(Balance), game.Balances.Red));
        },
        CashoutPlay.Rich);

    [Fact]
    public void A_balance_one_red_short_is_refused_by_the_page_and_then_by_the_server() => Play.Once(static game =>
    {
        game.OpenWithdrawal();
        game.Withdraw(0);
        Assert.True(game.Shows("红包数量不足以提现"));
        Assert.Equal(0, game.Requests("DDV"));

        // Only the client's balance rises to 3000, so the page lets the request through and the
        // server, still at 2999, turns it down. The count stays at 3, and reopening the page
        // brings back the server's figure.
        CurrencyManager.Inst.Red++;
        game.Withdraw(0);
        Assert.Equal("审核中.... 3次 off", game.Options()[0].Reading());
        Assert.Equal(3000, CurrencyManager.Inst.Red);

        game.CloseWithdrawal();
        game.OpenWithdrawal();
        Assert.Equal("0.3元 3次", game.Options()[0].Reading());
        Assert.Equal(("2999", 2999), (game.TextOf(Balance), game.Balances.Red));
    }, new Setup { Server = static server => server with { StartingReds = 2999 } });

    /// <summary>
    /// The first tap's reply is held so that the second falls into the wait. One request and a
    /// count down from 3 to 2 show that the second had no effect.
    /// </summary>
    [Fact]
    public void A_second_tap_before_the_verdict_sends_nothing() => Play.Once(static game =>
    {
        game.OpenWithdrawal();
        game.Host.Network.Hold("DDV");
        game.Withdraw(0);
        game.Withdraw(0);
        game.Host.Network.Release();
        game.Settle();
        Assert.Equal((1, "0.3元 2次"), (game.Requests("DDV"), game.Options()[0].Reading()));
    }, CashoutPlay.Rich);

    [Fact]
    public void Incomplete_replies_leave_the_balance_alone() => Play.Once(static game =>
    {
        foreach (var state in new[] { "null", "{}" })
        {
            game.Script("XCz", state);
            game.OpenWithdrawal();
            Assert.Equal("72345", game.TextOf(Balance));
            game.CloseWithdrawal();
        }

        game.OpenWithdrawal();
        // Each verdict gets an option of its own, since the one before it is left under review. A
        // success of "yes" is not a boolean and must not count as paid.
        foreach (var (option, verdict) in new[] { "null", "{}", """{"success":"yes"}""" }.Index())
        {
            game.Script("DDV", verdict);
            game.Withdraw(option);
            Assert.StartsWith("审核中....", game.Options()[option].Reading());
            Assert.Equal("72345", game.TextOf(Balance));
        }
    }, CashoutPlay.Rich);

    /// <summary>
    /// Amounts are hundredths of a yuan, and numbers written as strings are accepted, as in the
    /// fourth entry. Dropped are the null, the entries without id or txCount, the fraction 0.5 and
    /// the amount of 2,000,000,000, which at 100 red a unit would be beyond the range of an int.
    /// </summary>
    [Fact]
    public void Options_are_sorted_into_rows_of_three_without_the_malformed_ones() => Play.Once(static game =>
    {
        Configure(game, """
            {"sort":3,"id":1,"amount":100,"txCount":1}, {"sort":1,"id":2,"amount":200,"txCount":1},
            {"sort":2,"id":3,"amount":300,"txCount":1}, {"sort":4,"id":"4","amount":"400","txCount":"1"}, null,
            {"sort":5,"amount":500,"txCount":1}, {"sort":6,"id":6,"amount":0.5,"txCount":1},
            {"sort":7,"id":7,"amount":700}, {"sort":8,"id":8,"amount":2000000000,"txCount":1}
            """);
        game.OpenWithdrawal();
        Assert.Equal(["2元 1次", "3元 1次", "1元 1次", "4元 1次"], game.Options().Select(each => each.Reading()));
        // CountBy keeps the order in which parents first appear, so this reads as three buttons in
        // the first row and one in the second.
        Assert.Equal([3, 1], game.Options().CountBy(each => each.Transform.Parent!).Select(row => row.Value));

        // This is where the tutorial points.
        var grid = game.Find("TiXIanView").Require<TiXIanView>().parentItems;
        Assert.Same(grid.GetChild(1).GetChild(1), Grid.GetTrans()!.Transform);
    });

    [Fact]
    public void Without_options_the_page_says_so_and_has_no_first_button() => Play.Once(static game =>
    {
        // The grid must answer null before the page has ever been opened, too.
        Assert.Null(Grid.GetTrans());
        game.OpenWithdrawal();
        game.CloseWithdrawal();
        Configure(game, "");
        game.OpenWithdrawal();
        Assert.Null(Grid.GetTrans());
        Assert.True(game.IsShown("TiXIanView/parent/NoOptions"));
        game.Picture("withdrawal-empty");
    });

    [Fact]
    public void Without_a_network_the_page_is_simulated_and_pays_nothing() => Play.Once(static game =>
    {
        game.OpenWithdrawal();
        game.Withdraw(0);
        Assert.True(game.Shows("提现失败"));
        // The failed withdrawal costs neither red nor a use, but the option is still switched off.
        Assert.Equal(("3000", "0.3元 3次 off"), (game.TextOf(Balance), game.Options()[0].Reading()));
        game.Tap("RecordData");
        game.WaitFor("PersonalRecordingView/parent/Nodata");
    }, new Setup { Settings = """{"launch":{"developType":"NoNet"}}""" });

    private static void Configure(Play game, string options)
    {
        // Script sets the network's one Intercept, so this replaces any earlier script and stays
        // in force when the page is opened later.
        game.Script("wqf", $$"""{"commonconfig":[{{options}}]}""");
        // The options are not read again by themselves here, so the grid has to be told to fetch
        // the scripted ones.
        Grid.GetServerData();
        game.Settle();
    }
}
