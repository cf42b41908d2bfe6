/*
 * Follows the farm's bubbles from spawn to payout. Scenarios that need a known bubble send it up
 * with Blow, which silences the spawner's own routines, and pin it with Hold when a press must
 * land on an exact spot. Afloat reads which bubbles are left, and TakeCreatureReward closes the
 * reward view and compares the counters with the balances. Two scenarios also count "bfc"
 * requests, to show how many presses paid.
 */
using MoxGame.UI;

namespace MoxGame.Tests;

/// <summary>The reward bubbles, and the presses that reach them.</summary>
public class BubbleTests
{
    private const string Offer = "AddRedEnvelopeView";

    [Fact]
    public void A_bubble_rises_every_seven_seconds_and_ends_unpaid_after_a_minute() => Play.Once(static game =>
    {
        game.FrameSeconds = 0.1f;
        var before = game.Balances;
        game.WaitUntil(() => Afloat(game).Length == 1);
        var first = Afloat(game)[0];

        // Before the idle offer comes over them.
        game.Wait(15.Seconds());
        game.Picture("bubbles");
        game.Wait(44.Seconds());
        // The first bubble is now 59 s old. With one at 0, 7, 14 and so on up to 56 s, nine are up
        // and none has reached its minute.
        Assert.Equal(9, Afloat(game).Length);
        Assert.Contains(first, Afloat(game));

        game.Wait(2.Seconds());
        Assert.DoesNotContain(first, Afloat(game));
        Assert.Equal(before, game.Balances);
    });

    [Theory]
    [InlineData(nameof(SelectType.DiamondCarbBubble), 0, 10, 20, 0, 0)]
    [InlineData(nameof(SelectType.DiamondCarbBubble), 5, 15, 30, 0, 0)]
    [InlineData(nameof(SelectType.DiamondCarbExp), 5, 0, 0, 1, 5)]
    public void A_tapped_bubble_pays_its_coins_or_experience(
        string kind, int skill, int leastCoins, int mostCoins, int leastExp, int mostExp) =>
        Play.Once((kind, skill, leastCoins, mostCoins, leastExp, mostExp), static (game, it) =>
        {
            // The skill is set before the bubble is sent up and tapped. At 5 it lifts the coin
            // range from 10–20 to 15–30; the experience row runs with it too, and must still pay
            // no coins.
            GlobalData.Inst.SpecialSkillUpdateSystem[(int)FarmSkill.CoinBonus] = it.skill;
            var before = game.Balances;

            game.Tap(Blow(game, Enum.Parse<SelectType>(it.kind)));
            game.TakeCreatureReward();

            Assert.Empty(Afloat(game));
            Assert.InRange(game.Balances.Diamond - before.Diamond, it.leastCoins, it.mostCoins);
            Assert.InRange(game.Balances.Exp - before.Exp, it.leastExp, it.mostExp);
        });

    [Fact]
    public void A_free_red_bubble_pays_without_a_video() => Play.Once(static game =>
    {
        var before = game.Balances;

        game.Tap(Blow(game, SelectType.CommonRedCarbBubble));
        game.Wait(0.1.Seconds());
        game.TakeCreatureReward();

        Assert.Empty(Afloat(game));
        Assert.True(game.Balances.Red > before.Red);
    });

    [Fact]
    public void A_video_bubble_waits_for_its_offer_drifts_on_if_declined_and_ends_if_paid() => Play.Once(static game =>
    {
        var before = game.Balances;
        var bubble = Blow(game, SelectType.RewardCarbBubble);
        game.Tap(bubble);
        var tappedAt = bubble.Position;
        game.WaitFor(Offer);
        // The position was copied at the tap, while the transform is live, so equality shows that
        // the bubble stood still until the offer came.
        Assert.Equal(tappedAt, bubble.Position);

        game.Tap(Offer + "/bg/Close");
        game.Settle();
        Assert.NotEqual(tappedAt, bubble.Position);

        // The bubble has drifted since, so this tap aims at its transform and not at the old
        // position.
        game.Tap(bubble);
        game.WaitFor(Offer);
        game.Tap(Offer + "/bg/rewardBtn");
        game.WatchVideo();
        game.TakeCreatureReward();

        Assert.Empty(Afloat(game));
        Assert.True(game.Balances.Red > before.Red);
        Assert.True(GlobalData.Inst.isHaveButterFly);
    });

    [Fact]
    public void A_press_pays_only_for_the_topmost_bubble_that_it_hits() => Play.Once(static game =>
    {
        var (under, over) = (Blow(game, SelectType.DiamondCarbBubble), Blow(game, SelectType.DiamondCarbExp));
        Hold(under, new Vector2(0, 500));
        Hold(over, new Vector2(0, 500));
        var before = game.Balances;

        game.Tap(under.Position);
        game.TakeCreatureReward();
        // Both bubbles lie on one spot and the later one is on top. Only that one may end; the
        // lower one stays for the second half of the test.
        Assert.Equal([under], Afloat(game));
        Assert.Equal(before.Diamond, game.Balances.Diamond);

        // The corner of the upper one's rectangle is thin air.
        over = Blow(game, SelectType.DiamondCarbExp);
        // An offset of 65 on both axes puts the press about 92 from the upper bubble's centre, so
        // it must fall through to the lower one.
        Hold(over, under.Position + new Vector2(65));
        game.Tap(under.Position);
        game.TakeCreatureReward();
        Assert.Equal([over], Afloat(game));
        // One request for each half of the test. A third would mean that some press paid for both
        // bubbles.
        Assert.Equal(2, game.Requests("bfc"));
    });

    [Fact]
    public void No_press_pays_through_a_dialog_or_for_the_bubble_pressed_before() => Play.Once(static game =>
    {
        var (coins, video) = (Blow(game, SelectType.DiamondCarbBubble), Blow(game, SelectType.RewardCarbBubble));
        Hold(coins, new Vector2(-300, 700));
        game.Tap(video);
        game.WaitFor(Offer);

        // The coin bubble was pinned here before the dialog opened, so this press would pay if it
        // went through the dialog.
        game.Tap(coins.Position);
        game.Tap(Offer + "/bg/Close");
        game.Settle();
        // Nothing is held at this spot. The press would still open the offer or pay if the game
        // remembered the bubble that was tapped last.
        game.Tap(new Vector2(300, 700));
        game.Wait(0.1.Seconds());
        game.Picture("tap-burst");
        var burst = game.Find("PaoZhu").Require<ParticleEmitter>();
        Assert.True(burst.IsPlaying);
        Assert.Equal(new Vector2(300, 700), burst.Transform.Position);

        game.Settle();
        Assert.False(game.IsShown(Offer));
        Assert.Equal(2, Afloat(game).Length);
        Assert.Equal(0, game.Requests("bfc"));
    });

    [Fact]
    public void A_bubble_that_is_ended_twice_is_reused_only_once() => Play.Once(static game =>
    {
        var bubble = Blow(game, SelectType.DiamondCarbExp).Object.Require<MoveTarget>();
        bubble.OnCompleteCallBack();
        // The second call must not return the bubble to the pool again. If it did, the two spawns
        // below would both get the same object.
        bubble.OnCompleteCallBack();

        Assert.Same(bubble.Transform, Blow(game, SelectType.DiamondCarbExp));
        Assert.NotSame(bubble.Transform, Blow(game, SelectType.DiamondCarbExp));
    });

    [Fact]
    public void Nodes_are_handed_out_in_order_until_none_is_free() => Stage.Run(static stage =>
    {
        stage.StartUi();
        var nodes = stage.Show("""<NodeMgr><Node name="a" /><Node name="b" /></NodeMgr>""").Require<NodeMgr>();

        Assert.Equal(["a", "b", null], Enumerable.Range(0, 3).Select(_ => nodes.GetNodeTarget()?.Name));
        // Only "b" is freed, so it is the next one handed out while "a" stays taken.
        nodes.ResetNode(nodes.Transform.Require("b"));
        Assert.Equal(1, nodes.findCount);
        Assert.Equal("b", nodes.GetNodeTarget()?.Name);
    });

    private static Transform[] Afloat(Play game) =>
        [.. game.Find("Bubbles").GetComponentsInChildren<MoveTarget>().Select(bubble => bubble.Transform)];

    /// <summary>Sends up a bubble and lets it grow. No more come by themselves.</summary>
    private static Transform Blow(Play game, SelectType kind)
    {
        var spawner = game.Find("Bubbles").Require<TigerBubble>();
        spawner.StopAllRoutines();
        var bubble = spawner.SpawnObj(kind);
        game.Wait(1.Seconds());
        return bubble.Transform;
    }

    private static void Hold(Transform bubble, Vector2 position)
    {
        // The move is paused first, because a running one would carry the bubble away from the
        // position set here.
        bubble.Object.Require<MoveTarget>().PauseDT();
        bubble.Position = position;
    }
}
