/*
 * Checks the path from a request for a reward to its callback and the view that shows it, with
 * several requests under way, a refused cost and no network. Ask wraps CommonGetRes for amounts of
 * one resource, while CommonGetRed and CommonVideoReward are called directly. Callbacks are
 * gathered in lists or variables, and AcceptReward closes the shown rewards one by one.
 */
namespace MoxGame.Tests;

public sealed class RewardFlowTests
{
    [Fact]
    public void Overlapping_requests_keep_their_own_callbacks_and_their_rewards_take_turns() => Play.Once(static game =>
    {
        List<string> answered = [];
        // Replies are held back so that the requests below overlap instead of being answered one
        // after another.
        game.Host.Network.Hold("/");
        Ask(AddRewardType.Diamond, 7, OperatorType.Add, () => answered.Add("coins"));
        Ask(AddRewardType.Exp, 3, OperatorType.Add, () => answered.Add("exp"));
        // The cost is taken from the client's coins before the server is asked, and the balance
        // check at the end needs both sides to have paid it once.
        CurrencyManager.Inst.ChangeCurr(CurrType.Dia, -20);
        Ask(AddRewardType.Diamond, 20, OperatorType.Reduce, () => answered.Add("cost"));
        RewardUtil.CommonGetRed(
            sEventType.CommonGetCows, () => answered.Add("red 1"), default, NormalGetRedLevel.low, true);
        RewardUtil.CommonGetRed(
            sEventType.CommonGetCows, () => answered.Add("red 2"), default, NormalGetRedLevel.low, false);
        game.Settle();
        game.Host.Network.Release();
        game.Settle();
        // Sorted, because the order of the replies is not part of the rule; each callback must
        // appear exactly once.
        Assert.Equal(["coins", "cost", "exp", "red 1", "red 2"], answered.Order());
        Assert.Equal(4, game.Requests("QAV"));

        // ToArray closes all four views here; a lazy sequence would leave them open until it was
        // read. The cost has no view, so five callbacks lead to four rewards.
        var shown = Enumerable.Range(0, 4).Select(_ => game.AcceptReward()).ToArray();
        Assert.Equal(
            [(0, 0, true), (0, 0, true), (0, 3, false), (7, 0, false)],
            shown.Select(reward => (reward.Diamond, reward.exp, reward.Red > 0)).Order());
        Assert.False(game.IsShown("RewardView"));
        game.AssertBalancesAreTheServers();
    });

    [Fact]
    public void A_cost_that_the_server_refuses_runs_only_the_failure_notice() => Play.Once(static game =>
    {
        List<string> heard = [];
        // 9999 is more than the player owns, so the done callback must stay silent.
        Ask(AddRewardType.Diamond, 9999, OperatorType.Reduce, () => heard.Add("done"), () => heard.Add("failed"));
        game.Settle();
        Assert.Equal(["failed"], heard);
        Assert.Equal(0, game.Requests("QAV"));
    });

    [Fact]
    public void Without_a_network_the_tables_answer_at_once() => Play.Once(
        static game =>
        {
            RewardUtil.CommonGetRed(sEventType.CommonGetCows, null, default, NormalGetRedLevel.high, true);
            Assert.True(game.AcceptReward().Red > 0);
            Ask(AddRewardType.Exp, 5, OperatorType.Add, null);
            Assert.Equal(5, game.AcceptReward().exp);

            RewardVideoCheckBack? video = null;
            RewardUtil.CommonVideoReward(
                sEventType.PieceFirstVideo, VideoRewardCallBackType.Guide, paid => video = paid);
            // Read straight after the call with no waiting, so the callback must already have run.
            // These pieces go to the callback and not to the reward view.
            Assert.Equal(4, video?.PieceData?.Length);
            Assert.False(game.IsShown("RewardView"));
            Assert.Equal(Global.Retry, HttpManager.Inst.Retry);
            Assert.All(["fas", "bfc", "XVX", "QAV"], code => Assert.Equal(0, game.Requests(code)));
        },
        new Setup { Settings = """{"launch":{"developType":"NoNet"}}""" });

    [Fact]
    public void Replies_are_read_with_their_fractions_and_empty_ones_are_not_shown()
    {
        var envelope = RewardViewUtil.RewardData.From(new NormalGetRed { TJHC = 12.5 }, RewardType.Red);
        Assert.Equal((12.5f, true), (envelope.tjhcNum, envelope.IsWorthShowing));

        // The text "1999.6" rounds to 2000, where cutting it off would give 1999, and 2.5 goes to
        // the even 2.
        var first = new RequestGameGuide2000Back { Red = "1999.6", TxPotRed = 2.5 };
        var rounded = RewardViewUtil.RewardData.From(first, RewardType.First2000);
        Assert.Equal((2000, 2), (rounded.Red, rounded.TxPotRed));

        // A negative amount, a bare Ae value and a blank piece do not add up to something to show.
        var nothing = new RewardVideoCheckBack { Red = -5, Ae = 80, PieceData = [new()] };
        Assert.False(RewardViewUtil.RewardData.From(nothing, RewardType.VideoRewardData).IsWorthShowing);
    }

    private static void Ask(
        AddRewardType resource, int amount, OperatorType direction, Action? done, Action? failed = null) =>
        RewardUtil.CommonGetRes(sEventType.GuideTaskReward, resource, amount, done, default, direction, true, failed);
}
