/*
 * Spins the lucky wheel for a video reward and checks that the prize shown, the slot and the
 * server's balances agree. Spin only taps the button and watches the video; the caller then waits
 * for the prize with AcceptReward. The server pays through the "XVX" request, so tests hold that
 * reply to close the wheel or spin again before the prize is known. The last test drives LuckWheel
 * alone on a bare stage.
 */
using MoxGame.Server;

namespace MoxGame.Tests;

public class LuckyWheelTests
{
    private const string Panel = "TurnTableView/parent/title";
    private const string SpinButton = Panel + "/StartRotate";
    private const string CloseButton = Panel + "/Close";

    /// <summary>
    /// The pairs sit on either side of a limit: 60 coins stop on slot 2 and 61 on slot 5, 500 reds
    /// on slot 3 and 501 on slot 1.
    /// </summary>
    [Theory]
    [InlineData(60, 0, 2)]
    [InlineData(61, 0, 5)]
    [InlineData(0, 500, 3)]
    [InlineData(0, 501, 1)]
    public void The_wheel_stops_on_the_prize_that_was_paid(int coins, int reds, int slot) => Play.Once(
        slot,
        static (game, slot) =>
        {
            OpenWheel(game);
            game.Picture("lucky-wheel");
            Spin(game);
            Assert.Equal("今日剩余次数: 9", game.TextOf(Panel + "/Times"));
            // Closing and starting again are both tried while the disc turns. Neither may take
            // effect, which the single request counted below confirms.
            game.Tap(CloseButton);
            game.Tap(SpinButton);
            Assert.False(game.IsShown("RewardView"));

            game.AcceptReward();

            game.AssertBalancesAreTheServers();

            Assert.Equal(slot, game.Find(Panel + "/TurnTable").Transform.SlotUnderPointer(6));
            Assert.Equal((1, 1), (game.Requests("XVX"), Global.userData.cUserData.gDailyTaskProgressArr["10006"]));
            game.Wait(3.Seconds());
            game.AssertCountersMatchServer();
            game.Picture($"lucky-wheel-slot-{slot}");
        },
        new Setup
        {
            Server = settings => settings with
            {
                VideoPrizes = new Dictionary<string, IReadOnlyList<Prize>>(settings.VideoPrizes)
                {
                    ["LuckyWheel"] = [new Prize { Coins = new(coins, coins), Reds = new(reds, reds) }],
                },
            },
        });

    /// <summary>
    /// The view is hidden once soon after the start and once well into the spin. The prize must
    /// come either way.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(4)]
    public void Hiding_the_wheel_in_mid_spin_pays_once_and_leaves_it_working(double seconds) =>
        Play.Once(seconds, static (game, seconds) =>
        {
            OpenWheel(game);
            Spin(game);
            game.Wait(seconds.Seconds());
            UIManager.Inst.HideView(TurnTableViewExtend.PATH);
            game.AcceptReward();
            game.AssertBalancesAreTheServers();
            // Twelve seconds leave room for the abandoned spin to end, which must not show the
            // reward a second time.
            game.Wait(12.Seconds());
            Assert.False(game.IsShown("RewardView"));

            OpenWheel(game);
            game.Tap(CloseButton);
            Assert.False(game.IsShown("TurnTableView"));
            OpenWheel(game);
            Spin(game);
            game.AcceptReward();
            game.AssertBalancesAreTheServers();
        });

    [Fact]
    public void A_prize_that_arrives_after_the_wheel_was_closed_is_shown_at_once() => Play.Once(static game =>
    {
        OpenWheel(game);
        // With the reply held the wheel has no prize to turn to, so closing works here, unlike in
        // mid spin. The reward must then appear without any time for a spin.
        game.Host.Network.Hold("/XVX");
        Spin(game);
        game.Tap(CloseButton);
        game.Host.Network.Release();
        game.Settle();

        Assert.True(game.IsShown("RewardView"));
        game.AcceptReward();
        game.AssertBalancesAreTheServers();
    });

    /// <summary>
    /// Both replies come in together, so the second prize arrives while the first is still being
    /// handled. Two accepted rewards show that neither is dropped.
    /// </summary>
    [Fact]
    public void Two_videos_answered_together_are_both_paid() => Play.Once(static game =>
    {
        OpenWheel(game);
        game.Host.Network.Hold("/XVX");
        Spin(game);
        Spin(game);
        game.Host.Network.Release();

        game.AcceptReward();
        game.AcceptReward();
        game.AssertBalancesAreTheServers();
    });

    [Fact]
    public void The_last_spin_switches_the_button_off_until_spins_are_renewed() => Play.Once(
        static game =>
        {
            OpenWheel(game);
            Spin(game);
            // The button goes off as soon as the only spin is used, before its reward has been
            // accepted.
            Assert.False(game.Find(SpinButton).Require<Button>().Interactable);
            game.AcceptReward();
            game.AssertBalancesAreTheServers();
            game.Wait(3.Seconds());
            game.Picture("lucky-wheel-used-up");
            game.Tap(CloseButton);

            game.NextDay();
            // The user data is fetched again after the day has changed, and it brings the new
            // count of spins that the wheel shows.
            RequestWeb.RequestGetUserDataRepeat();
            game.Settle();
            OpenWheel(game);

            Assert.Equal("今日剩余次数: 1", game.TextOf(Panel + "/Times"));
            Spin(game);
            game.AcceptReward();
            game.AssertBalancesAreTheServers();
        },
        new Setup { Server = static settings => settings with { SpinsPerDay = 1 } });

    [Fact]
    public void A_busy_wheel_ignores_a_second_start_and_reports_once() => Stage.Run(static stage =>
    {
        var disc = new SceneObject("disc").Transform;
        var stops = 0;
        var wheel = new LuckWheel(disc) { CompleteFun = _ => stops++ };

        wheel.StartMove(5, 6, 20);
        stage.Wait(1.Seconds());
        wheel.StartMove(2, 6, 20);
        stage.Wait(15.Seconds());

        Assert.Equal(1, stops);
        // Slot 5 of 6 lies 300 degrees round, and two full turns more make 1020, which is inside
        // this range. Slot 2, from the ignored call, lies 180 degrees away and would miss it.
        Assert.InRange(disc.Rotation, -1040, -999);
    });

    private static void OpenWheel(Play game) => game.OpenActivity("TurnTableBtn", "TurnTableView");

    private static void Spin(Play game)
    {
        game.Tap(SpinButton);
        game.WatchVideo();
    }
}
