namespace MoxGame.Server.Tests;

public sealed class WithdrawalTests : ServerTest
{
    private const int Small = 1;
    private const int Large = 4;

    [Fact]
    public async Task A_withdrawal_is_a_simulated_row_seen_in_the_records_and_the_barrage()
    {
        var player = await StartWithPlayer(Defaults with { StartingReds = 5999 });
        var other = await NewPlayer("小红");
        Assert.Empty((await other.Call("BNW")).List("all"));

        var paid = await player.Withdraw(Small);
        var unaffordable = await player.Withdraw(Small);

        Assert.Equal((true, false), (paid.Bool("success"), unaffordable.Bool("success")));
        Assert.Contains("模拟提现，不支付真实货币", paid.Text("msg"));
        Assert.Equal(2999, (await player.Call("XCz")).Int("Red"));
        Assert.Equal(
            $$"""{"self":[{"optime":{{Clock.GetUtcNow().ToUnixTimeSeconds()}},"amount":30}]}""",
            (await player.Call("VXZ")).ToJsonString());
        Assert.Empty((await other.Call("VXZ")).List("self"));
        var line = Assert.Single((await other.Call("BNW")).List("all"));
        Assert.Equal(("小明", 30), (line.Text("nickname"), line.Int("amount")));
    }

    [Fact]
    public async Task The_daily_count_runs_out_and_renews_at_local_midnight()
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("+8", TimeSpan.FromHours(8), "+8", "+8"));
        var player = await StartWithPlayer(Defaults with { StartingReds = 100_000 });
        async Task<int> Times() => (await player.Call("XCz")).List("TXData")[0].Int("Times");

        foreach (var expected in new[] { true, true, true, false })
        {
            Assert.Equal(expected, (await player.Withdraw(Small)).Bool("success"));
        }

        Clock.Advance(TimeSpan.FromHours(4) - TimeSpan.FromSeconds(1));
        Assert.Equal(3, await Times());

        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0, await Times());
        Assert.True((await player.Withdraw(Small)).Bool("success"));
    }

    [Fact]
    public async Task A_large_withdrawal_takes_the_reds_and_is_paid_after_its_review()
    {
        var player = await StartWithPlayer(Defaults with { StartingReds = 120_000 });

        Assert.True((await player.Withdraw(Large)).Bool("success"));
        Clock.Advance(Defaults.ReviewTime - TimeSpan.FromSeconds(1));
        Assert.False((await player.Withdraw(Large)).Bool("success"));
        var state = await player.Call("XCz");
        Assert.Equal((70_000, "[4]"), (state.Int("Red"), state["checkingid"]!.ToJsonString()));
        Assert.Empty((await player.Call("VXZ")).List("self"));
        Assert.Empty((await player.Call("BNW")).List("all"));

        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Empty((await player.Call("XCz")).List("checkingid"));
        Assert.Equal(500, Assert.Single((await player.Call("VXZ")).List("self")).Int("amount"));
    }

    [Theory]
    [InlineData(7_000, 2)]
    [InlineData(1_000_000, 3)]
    public async Task Fifty_parallel_withdrawals_pay_no_more_than_balance_and_count_allow(int reds, int payable)
    {
        var player = await StartWithPlayer(Defaults with { StartingReds = reds });

        var replies = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Task.Run(() => player.Withdraw(Small))));

        Assert.Equal(payable, replies.Count(reply => reply.Bool("success")));
        Assert.Equal(payable, (await player.Call("VXZ")).List("self").Length);
        Assert.Equal(reds - payable * 3000, BalancesOf(player).Red);
    }
}
