/*
 * Checks the views that present a reward: the ordinary one, the follow-ups for chips and windfall,
 * and the floating ones. ShowVideoReward hands a made-up reply straight to the reward flow, so
 * those scenarios compare with the reply's own numbers. The scenarios that go through the server
 * end by comparing balances with it. Time matters throughout, since the views pop in, fly their
 * items to the counters or close by themselves.
 */
using MoxGame.Message;

namespace MoxGame.Tests;

public sealed class RewardViewTests
{
    [Fact]
    public void Items_are_sized_by_their_number_and_the_counters_wait_for_the_fly_in() => Play.Once(static game =>
    {
        var redraws = 0;
        MessageManager.Inst.AddListener(EventMsgID.EVENT_GAME_REFREUSERDATA, _ => redraws++);
        (int Exp, int Coins, string Sprite, float Scale)[] rewards =
            [(35, 120, "SLHB", 1), (0, 0, "RewardRed", 1.5f), (20, 0, "RewardRed", 0.8f)];
        foreach (var (exp, coins, sprite, scale) in rewards)
        {
            var before = CurrencyManager.Inst.Red;
            // Clears the redraws that the previous round's fly-in caused, or the zero expected
            // below would fail.
            redraws = 0;
            ShowVideoReward(new() { Red = 1280, Exp = exp, Diamond = coins });
            game.Wait(0.45.Seconds());
            game.Picture($"reward-burst-{scale}");
            game.Wait(2.Seconds());
            game.Picture($"reward-{scale}");

            var item = game.Find("RewardView/bg/parent/redItem").Require<RewardItem>();
            Assert.Equal((sprite, "1280"), (item.icon.Sprite!.Name, item.numTex.Value));
            Assert.Equal(item.icon.Sprite.Size * scale, item.Transform.Size);
            Assert.Equal(coins != 0, game.IsShown("RewardView/bg/parent/coinItem"));
            // The red is credited as soon as the reward is shown, but the counters must not be
            // told to redraw until the view is closed.
            Assert.Equal((before + 1280, 0), (CurrencyManager.Inst.Red, redraws));

            game.Tap("RewardView/bg/close");
            game.WaitUntil(() => redraws > 0, 5.Seconds());
        }
    });

    /// <summary>
    /// A chip alone brings no follow-up; it takes an update flag, where 0 leads to the turntable
    /// and 1 to the refresh prompt. In the last case windfall leads to the turntable although the
    /// flag is 1, as there is no chip.
    /// </summary>
    [Theory]
    [InlineData(0, false, null, null)]
    [InlineData(0, true, null, null)]
    [InlineData(0, true, 0, "TurnTableRewardView")]
    [InlineData(0, true, 1, "PromptRefreshView")]
    [InlineData(40, false, 1, "TurnTableRewardView")]
    public void Chips_and_windfall_are_followed_up_before_the_next_reward(
        int windfall, bool hasChip, int? renewed, string? followUp) => Play.Once(
        (windfall, hasChip, renewed, followUp),
        static (game, reply) =>
        {
            ShowVideoReward(new()
            {
                Red = 5,
                TJHC = reply.windfall,
                PieceData = reply.hasChip ? [new() { id = 1, category = "3day", title = "果篮", pieces = 2 }] : null,
                UpdatePiece = reply.renewed is { } flag ? [new() { category = "3day", PieceDataUpdated = flag }] : null,
            });
            // Queued behind the first, this reward is what appears when there is no follow-up.
            ShowVideoReward(new() { Red = 6 });
            Assert.Equal(5, game.AcceptReward().Red);

            string[] candidates = ["TurnTableRewardView", "PromptRefreshView", "RewardView"];
            // Single demands exactly one visible view, so a follow-up must also hold back the
            // waiting reward.
            Assert.Equal(reply.followUp ?? "RewardView", Assert.Single(candidates, game.IsShown));
        });

    [Theory]
    [InlineData("Gamebtn", false)]
    [InlineData("OKbtn", true)]
    public void The_floating_envelopes_video_ends_in_its_own_view(string button, bool leaves) => Play.Once(
        (button, leaves),
        static (game, choice) =>
        {
            game.OpenDialog(AutoOpenViewExtend.PATH);
            game.Wait(1.Seconds());
            new FloatingWindowAndroidInterface().showAD();
            game.WatchVideo();
            game.Wait(2.Seconds());
            game.Picture("floating-reward");
            // The envelope offer was open when the video began, so it must be gone too, and the
            // reward must not be shown a second time in the ordinary view.
            Assert.False(game.IsShown("AutoOpenView") || game.IsShown("RewardView"));

            game.Tap("XFCRewardView/" + choice.button);
            Assert.False(game.IsShown("XFCRewardView"));
            // One button keeps the player in the game, and the other leaves it, which shows as a
            // paused app.
            Assert.Equal(choice.leaves, App.IsPaused);
            game.AssertBalancesAreTheServers();
        });

    [Fact]
    public void The_floating_view_credits_windfall_and_savings_too() => Play.Once(static game =>
    {
        // The fraction of the windfall must survive. Both expected values are the reply's own,
        // which holds because the player starts with neither.
        var reply = new RewardVideoCheckBack { Red = 300, Exp = 20, Diamond = 9, TJHC = 12.5, PotRed = 40 };
        GameViewTool.Inst.ShowRewardXFC(reply, RewardType.VideoRewardData);
        game.Wait(2.Seconds());
        game.Picture("floating-reward-three");
        Assert.Equal((12.5f, 40), (CurrencyManager.Inst.TJHC, CurrencyManager.Inst.PoxRed));
    });

    [Fact]
    public void The_floating_notice_left_alone_ends_in_an_ordinary_envelope() => Play.Once(static game =>
    {
        game.OpenDialog(XFQViewExtend.PATH);
        game.Picture("floating-notice");
        // Nine seconds is still within the notice's life, so nothing may have been requested yet;
        // the envelope comes only when it runs out.
        game.Wait(9.Seconds());
        Assert.Equal(0, game.Requests("fas"));

        game.WaitUntilGone("XFQView");
        Assert.True(game.Shows("手慢了,大额红包被抢光了"));
        Assert.True(game.AcceptReward().Red > 0);
        game.AssertBalancesAreTheServers();
    });

    private static void ShowVideoReward(RewardVideoCheckBack reply) =>
        RewardUtil.ShowReward(reply, RewardType.VideoRewardData);
}
