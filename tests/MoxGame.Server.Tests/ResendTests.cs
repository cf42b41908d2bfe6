/*
 * Checks that a request sent twice takes effect once and gets the same reply, while a repeated
 * login is answered afresh. The tests keep the WireRequest objects and send the very same ones
 * again.
 */
namespace MoxGame.Server.Tests;

public sealed class ResendTests : ServerTest
{
    [Fact]
    public async Task A_request_sent_again_gets_its_first_answer_even_in_parallel_or_after_a_restart()
    {
        var player = await StartWithPlayer(Defaults with { StartingReds = 10_000 });
        WireRequest[] requests =
        [
            player.Request("fas", "Level=high"),
            player.Request("bfc", "Opt=1&ResType=1&Num=20"),
            player.Request("DDV", "WithDrawalID=1"),
            player.Request("NMJ", "data=0OLD"),
            player.VideoCheck(await player.PlayVideo()),
        ];
        var firstAnswers = new List<Reply>();
        foreach (var request in requests)
        {
            // Both copies are in flight together; Distinct leaves one reply only if the two are
            // equal.
            var twins = await Task.WhenAll(player.Send(request), player.Send(request));
            firstAnswers.Add(Assert.Single(twins.Distinct()));
        }
        // A newer save follows, so a replay that ran the old NMJ request again would bring back
        // 0OLD.
        await player.Call("NMJ", "data=0NEW");
        var balances = BalancesOf(player);

        await Start();

        Assert.Equal(firstAnswers, await Task.WhenAll(requests.Select(player.Send)));
        Assert.Equal(balances, BalancesOf(player));
        // The request with Num=20 went out three times but is paid once: 20 diamonds, not 60.
        Assert.Equal(Defaults.StartingCoins - 20, balances.Diamond);
        Assert.Equal("0NEW", (await player.Call("rwq")).Text("gameData"));
    }

    [Fact]
    public async Task A_resent_registration_gets_the_same_token()
    {
        await Start(freeLogin: true);
        var device = NewDevice();
        var registration = device.Request("DGG", identity: new() { ["openid"] = "tester" });

        Assert.Equal(await device.Send(registration), await device.Send(registration));
    }

    [Fact]
    public async Task A_login_that_equals_an_earlier_one_by_chance_never_brings_back_old_balances()
    {
        var player = await StartWithPlayer();
        var login = player.Request("DSA");
        await player.Send(login);

        // This changes the balance between two identical logins, so a stored first answer would
        // show the old Red.
        await player.OpenFirstEnvelope();

        Assert.Equal(2000, (await player.Send(login)).Data.Int("Red"));
        Assert.NotNull((await player.Send(login with { Code = "XCz" })).Data["TXData"]);
    }
}
