/*
 * Checks how the server keeps a player's amounts through rewards, direct changes, savings and the
 * daily signing. Tests act through calls and compare the replies with BalancesOf, the server's own
 * view. Rewards that would pass int.MaxValue are cut to what fits, and the reply tells the amount
 * really added; a direct change through bfc is refused instead.
 */
using System.Text.Json.Nodes;

namespace MoxGame.Server.Tests;

public sealed class BalanceTests : ServerTest
{
    /// <summary>
    /// The second row starts close to the top so that rewards get cut; a reply naming the uncut
    /// amount would make the copy differ.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(int.MaxValue - 5000, int.MaxValue - 100)]
    public async Task A_game_that_applies_every_reply_keeps_the_servers_balances(int reds, int coins)
    {
        const int WindfallGoal = 2000;
        var player = await StartWithPlayer(
            Defaults with { WindfallGoal = WindfallGoal, StartingReds = reds, StartingCoins = coins });
        var shown = new PlayerBalances(reds, coins, 0, 0, 0, 0);
        // Adds only what the reply names to a local copy, a missing amount counting as zero, and
        // compares at once, so the first wrong reply is the one that fails.
        void Apply(JsonNode reward)
        {
            int Amount(string name) => reward[name]?.GetValue<int>() ?? 0;
            shown = new PlayerBalances(
                shown.Red + Amount("Red") + Amount("RedMoney"),
                shown.Diamond + Amount("Diamond"),
                shown.Exp + Amount("Exp"),
                shown.TJHC + Amount("TJHC"),
                shown.PotRed + Amount("PotRed"),
                shown.TxPotRed + Amount("TxPotRed"));
            Assert.Equal(shown, BalancesOf(player));
        }

        Apply(await player.OpenFirstEnvelope());
        Apply(await player.Call("VEQ"));
        Apply(await player.Call("gn5"));
        for (var round = 0; round < 3; round++)
        {
            foreach (var size in Defaults.Envelopes.Keys)
            {
                Apply(await player.Call("fas", $"Level={size}"));
            }

            foreach (var occasion in Defaults.VideoPrizes.Keys.Append("AddSeed"))
            {
                Apply(await player.WatchVideo(occasion));
            }
        }

        // TJHC stops one short of the goal, at 1999.
        Assert.Equal(WindfallGoal - 1, shown.TJHC);
    }

    /// <summary>
    /// Opt 0 adds and 1 takes; ResType 1 means coins and 0 means Exp. Adding 2 to int.MaxValue - 1
    /// fails whole instead of adding 1.
    /// </summary>
    [Theory]
    [InlineData("Opt=0&ResType=0&Num=5", 100, 1, 100, 5)]
    [InlineData("Opt=0&ResType=1&Num=10000", 100, 1, 10100, 0)]
    [InlineData("Opt=1&ResType=1&Num=100", 100, 1, 0, 0)]
    [InlineData("Opt=1&ResType=1&Num=101", 100, 0, 100, 0)]
    [InlineData("Opt=1&ResType=0&Num=1", 100, 0, 100, 0)]
    [InlineData("Opt=0&ResType=1&Num=1", int.MaxValue - 1, 1, int.MaxValue, 0)]
    [InlineData("Opt=0&ResType=1&Num=2", int.MaxValue - 1, 0, int.MaxValue - 1, 0)]
    public async Task A_change_is_made_whole_or_not_at_all(string change, int start, int ok, int coins, int exp)
    {
        var player = await StartWithPlayer(Defaults with { StartingCoins = start });

        Assert.Equal(ok, (await player.Call("bfc", change)).Int("Success"));
        Assert.Equal((coins, exp), (BalancesOf(player).Diamond, BalancesOf(player).Exp));
    }

    [Fact]
    public async Task Savings_that_the_reds_cannot_hold_stay_in_the_piggy_bank()
    {
        var player = await StartWithPlayer(Defaults with { StartingReds = int.MaxValue - 10 });

        // Only 10 reds fit, so the reply says 10 and the balance is full; REQ then has no room for
        // the 500 saved and leaves them.
        Assert.Equal(10, (await player.OpenFirstEnvelope()).Int("Red"));
        await player.Call("DSA");

        Assert.Equal(409, (await player.Send("REQ")).Code);
        Assert.Equal((int.MaxValue, 500), (BalancesOf(player).Red, BalancesOf(player).TxPotRed));
    }

    [Fact]
    public async Task Savings_ripen_at_midnight_but_move_only_once_the_game_has_heard_of_them()
    {
        var player = await StartWithPlayer();
        var tutorialSavings = (await player.OpenFirstEnvelope()).Int("TxPotRed");
        var yesterday = (await player.WatchVideo()).Int("PotRed");
        // Twelve hours carry the clock past midnight, which ripens the first video's savings; the
        // second video's belong to the new day.
        Clock.Advance(TimeSpan.FromHours(12));
        var today = (await player.WatchVideo()).Int("PotRed");
        var reds = BalancesOf(player).Red;

        // Moves only the tutorial's savings, which the envelope's reply announced. Yesterday's are
        // ripe but untold, so a second try gets 409 until DSA reports them as TxPotRed.
        await player.Call("REQ");
        Assert.Equal(409, (await player.Send("REQ")).Code);
        var record = await player.Call("DSA");
        Assert.Equal(
            (reds + tutorialSavings, today, yesterday),
            (record.Int("Red"), record.Int("PotRed"), record.Int("TxPotRed")));

        await player.Call("REQ");
        Assert.Equal((reds + tutorialSavings + yesterday, 0), (BalancesOf(player).Red, BalancesOf(player).TxPotRed));
    }

    [Fact]
    public async Task The_daily_signing_pays_once_a_day_and_a_missed_day_ends_the_streak()
    {
        var player = await StartWithPlayer();

        // The advances add up: signings fall on days 0, 1 and 3, so day 2 is missed and the streak
        // falls back to 1.
        foreach (var (daysLater, streak) in new[] { (0, 1), (1, 2), (2, 1) })
        {
            Clock.Advance(TimeSpan.FromDays(daysLater));
            Assert.Equal(streak, (await player.Call("gn5")).Int("ContinueSignDay"));
            Assert.Equal(409, (await player.Send("gn5")).Code);
        }

        Assert.Equal(3 * Defaults.DailySignReds, BalancesOf(player).Red);
    }
}
