/*
 * Checks the two stores of red that fill up beside the main balance: the windfall with its
 * progress bar, and the piggy bank, whose content can be moved to the balance a day later. The
 * windfall scenario writes the client's figure directly and redraws, while the savings scenario
 * earns through a video, quits and returns in a second session. OpenBank opens the bank, leaves it
 * open and returns its two figures for comparison with the server's.
 */
namespace MoxGame.Tests;

public class SavingsTests
{
    private const string Bank = "PiggyBankView/parent/bg/";

    [Fact]
    public void The_windfall_follows_the_balance_and_stops_short_of_its_goal() => Play.Once(static game =>
    {
        game.Tap("tjhcBtn");
        game.WaitFor("TJHCView");
        game.Picture("windfall");
        var bar = game.Find("progressBG/progress").Require<Image>();
        (int, float, string)[] cases =
            [(0, 0, "0.00元"), (1234, 0.0617f, "12.34元"), (19_999, 0.99995f, "199.99元"), (25_000, 0.999f, "199.90元")];
        // The bar is the windfall divided by 20,000, so 1234 gives 0.0617. 19,999 still shows its
        // true 0.99995, but 25,000 falls back to 0.999 and 199.90, so the substitute is no plain
        // upper limit.
        foreach (var (windfall, fill, text) in cases)
        {
            Global.userData.sUserData.TJHC = windfall;
            CurrencyManager.Inst.RefreshData();
            Assert.Equal(fill, bar.FillAmount, 1e-6);
            Assert.Equal(text, game.TextOf("progressTex"));
        }

        game.Tap("TJHCView/parent/TXBtn");
        Assert.True(game.Shows("您尚未满200，无法提现"));
        game.Tap("TJHCView/parent/Close");
        Assert.False(game.IsShown("TJHCView"));
    });

    [Fact]
    public void Savings_can_be_moved_on_the_next_day() => Play.Twice(
        static game =>
        {
            var video = game.Find("ADRewardBtn").Transform;
            // Something may still lie over the button, so the tap waits until a hit at its centre
            // lands on it or its children.
            game.WaitUntil(() => HitTest.At(video.WorldRect.Center)?.Transform.IsWithin(video) == true);
            game.Tap(video);
            game.WatchVideo();
            game.WaitFor("RewardView/bg/close");
            game.Tap("RewardView/bg/close");
            game.Wait(3.Seconds());
            Assert.Equal(($"{game.Balances.PotRed}", "0"), OpenBank(game));

            game.Tap(Bank + "recordBtn");
            game.Settle();
            Assert.True(game.Shows("红包券数量不足以提现") && game.IsShown("PiggyBankView"));
            Assert.Equal(0, game.Requests("REQ"));
            game.Quit();
        },
        static game =>
        {
            // Kept from before the move, because the sums below need the old balance and the old
            // movable amount.
            var before = game.Balances;
            Assert.True(before.TxPotRed > 0);
            Assert.Equal(($"{before.TxPotRed}", $"{before.TxPotRed}"), OpenBank(game));
            game.Picture("piggy-bank");

            // With the reply held back, the bank must close while the client's balance stays as it
            // was; the red is credited only after the release.
            game.Host.Network.Hold("REQ");
            game.Tap(Bank + "recordBtn");
            game.WaitUntilGone("PiggyBankView");
            Assert.Equal(before.Red, CurrencyManager.Inst.Red);

            game.Host.Network.Release();
            game.Wait(3.Seconds());
            Assert.Equal(before.Red + before.TxPotRed, game.Balances.Red);
            Assert.Equal($"{game.Balances.Red}", game.TextOf("userData/red"));
            Assert.Equal(("0", "0"), OpenBank(game));

            // At once, through the bank that is still shrinking away.
            game.Tap(Bank + "CloseBtn");
            game.Tap("potBtn");
            game.Settle();
            Assert.True(UIManager.Inst.IsShow(PiggyBankViewExtend.PATH));
            game.Tap(Bank + "CloseBtn");
            game.WaitUntilGone("PiggyBankView");
        },
        new Setup { Away = TimeSpan.FromDays(1), Save = static () => Global.userData.cUserData.gSkipWindow = 1 });

    private static (string Held, string Movable) OpenBank(Play game)
    {
        game.Tap("potBtn");
        game.WaitFor("PiggyBankView");
        return (game.TextOf(Bank + "todayredTx"), game.TextOf(Bank + "lastdayredTx"));
    }
}
