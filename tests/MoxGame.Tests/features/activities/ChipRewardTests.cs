/*
 * Plays the chip wheel that follows a rewarded video, and the reward view that lists what was won.
 * Bonus leaves the server a single prize, so the outcome is known before the video starts.
 * WatchForBonus earns that prize, SpinToEnd follows the disc to rest and returns the slot under
 * the pointer, and Captions then reads the reward view, which has to be open by that time. The
 * last two tests skip the wheel and hand a reward straight to ShowChipReward.
 */
using MoxGame.Server;

namespace MoxGame.Tests;

public class ChipRewardTests
{
    private const string Disc = "TurnTableRewardView/bg/turnTableBG";
    private const string CloseButton = "ChipRewardView/bg/close";

    /// <summary>
    /// The lower and upper bounds are equal, so the prize is exactly three pieces, the number that
    /// the caption and the collection row are checked against.
    /// </summary>
    private static readonly Setup AlwaysPieces = Bonus(new Prize { Pieces = new(3, 3) });

    [Fact]
    public void The_wheel_stops_on_the_chip_won_and_its_pieces_join_the_collection() => Play.Once(
        static game =>
        {
            WatchForBonus(game);
            var slot = SpinToEnd(game, "chip-wheel-chip");
            // Chips sit on the odd slots, in table order: slot 3 gives 3 / 2 = 1, the second chip.
            // The remainder check below would fail for a windfall slot, which is even.
            var chip = ChipItemDataMgr.Inst.ChipDatas[slot / 2];
            Assert.Equal(1, slot % 2);
            Assert.Equal([$"{chip.title}碎片\n3个"], Captions(game));
            game.Picture("chip-reward");
            game.Tap(CloseButton);

            game.OpenActivity("ChipBtn", "ChipView");
            // The list is asked for an index one higher than the chip's: slot 3 is chip 1 and item
            // 2.
            var row = game.Find("ChipView/parent/Middle").Require<RecyclingList>().ShownItem(slot / 2 + 1)!;
            Assert.Equal($"3/{chip.piecesMax}", row.Transform.Require<Text>("right/SliderNum/sliderProgressNum").Value);
        },
        AlwaysPieces);

    /// <summary>
    /// Amounts are in hundredths of a yuan, so 150 reads as 1.5元. The slot depends on the amount,
    /// and both expected slots are even, where no chip lies.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "0.05元")]
    [InlineData(150, 6, "1.5元")]
    public void The_wheel_stops_on_the_windfall_won(int windfall, int slot, string caption) => Play.Once(
        (slot, caption),
        static (game, expected) =>
        {
            WatchForBonus(game);
            Assert.Equal(expected.slot, SpinToEnd(game, $"chip-wheel-slot-{expected.slot}"));
            Assert.Equal([expected.caption], Captions(game));
            game.Picture("chip-reward-windfall");
            game.Tap(CloseButton);
            game.Wait(3.Seconds());
            game.AssertBalancesAreTheServers();
            game.AssertCountersMatchServer();
        },
        Bonus(new Prize { Windfall = new(windfall, windfall) }));

    /// <summary>
    /// The rule view covers the wheel either at once or 1.5 seconds in. SpinToEnd can't serve the
    /// first round, because the reward is awaited without following the disc.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1.5)]
    public void A_wheel_that_is_pushed_aside_shows_its_reward_once_and_spins_again_later(double seconds) => Play.Once(
        seconds,
        static (game, seconds) =>
        {
            WatchForBonus(game);
            game.Wait(seconds.Seconds());
            UIManager.Inst.ShowView(chipRuleViewExtend.PATH);
            game.Wait(8.Seconds());
            game.Tap("chipRuleView/parent/Close");
            game.WaitFor("ChipRewardView");
            game.Tap(CloseButton);
            // Eight more seconds give a spin that is still running time to end, so a second reward
            // view would be seen here.
            game.Wait(8.Seconds());
            Assert.False(game.IsShown("ChipRewardView"));

            WatchForBonus(game);
            Assert.Equal(1, SpinToEnd(game, "chip-wheel-again") % 2);
            Assert.Single(Captions(game));
        },
        AlwaysPieces);

    [Fact]
    public void A_renewal_that_comes_with_a_reward_is_told_before_the_wheel_spins() => Play.Once(
        static game =>
        {
            // Eight days outlast both the 3-day and the 7-day period, so the message has to name
            // the two together.
            game.SkipTime(TimeSpan.FromDays(8));
            WatchForBonus(game);
            Assert.StartsWith(
                "3天、7天的奖励已更新，历史奖励碎片自动兑换为2、4个初始碎片奖励。", game.TextOf("PromptRefreshView/bg/msg"));
            Assert.False(game.IsShown(Disc));

            game.Tap("PromptRefreshView/bg/rightBtn");
            Assert.True(game.IsShown(Disc));
        },
        AlwaysPieces);

    [Fact]
    public void The_reward_view_lists_the_windfall_first_and_closes_only_once_it_is_open() => Play.Once(static game =>
    {
        var chips = ChipItemDataMgr.Inst.chipDicDatas;
        // The empty entry between the two chips must be passed over: three captions are expected,
        // the windfall's and one for each real chip.
        var reward = new RewardVideoCheckBack { TJHC = 150, PieceData = [chips[1], null!, chips[3]] };
        GameViewTool.Inst.ShowChipReward(reward);
        // The button is invoked directly, straight after the view is shown. The captions read two
        // seconds later prove that this early press closed nothing.
        game.Find(CloseButton).Require<Button>().Invoke();
        game.Wait(2.Seconds());
        Assert.Equal(["1.5元", "黄金蜜罐碎片\n0个", "农场宝箱碎片\n0个"], Captions(game));
        game.Picture("chip-reward-several");

        UIManager.Inst.HideView(ChipRewardViewExtend.PATH);
        // A missing reward must open the view with no items, and none left from the reward before.
        GameViewTool.Inst.ShowChipReward(null);
        Assert.Empty(Captions(game));
    });

    [Fact]
    public void The_reward_panel_keeps_its_margins_and_legible_captions_from_one_item_to_five() => Play.Once(static game =>
    {
        var chips = ChipItemDataMgr.Inst.chipDicDatas;
        List<(float Above, float Below)> margins = [];
        foreach (var count in (int[])[1, 2, 3, 5])
        {
            // A count of one is a lone chip without a windfall. Any other count is the windfall
            // plus count - 1 chips, so 5 means 150 and four chips.
            var pieces = chips.Take(count == 1 ? 1 : count - 1).ToArray();
            GameViewTool.Inst.ShowChipReward(new RewardVideoCheckBack { TJHC = count == 1 ? 0 : 150, PieceData = pieces });
            game.Wait(2.Seconds());
            game.Picture($"chip-reward-{count}");

            var captions = game.Find("ChipRewardView/bg/itemP").GetComponentsInChildren<Text>();
            var cells = captions.Select(static caption => caption.Transform.Parent!.WorldRect).ToArray();
            Assert.Equal(count, cells.Length);
            // The fitted size is multiplied by the length of the transform's first axis, which
            // gives the size after all scaling. A caption shrunk by its cell is therefore caught
            // too.
            Assert.All(captions, static caption => Assert.InRange(
                caption.FittedFontSize * new Vector2(caption.Transform.LocalToWorld.M11, caption.Transform.LocalToWorld.M12).Length(),
                28,
                float.MaxValue));
            var items = cells.Aggregate(static (a, b) => a.Union(b));
            var inside = game.Find("ChipRewardView/bg").Transform.WorldRect.Inflate(-40);
            // A union with the items leaves the rectangle unchanged only if they all lie within
            // it, at least 40 units from the panel's edges.
            Assert.Equal(inside, inside.Union(items));
            // Y grows upwards, so the gap above runs from the items' top to the title's bottom,
            // and the gap below from the close button's top to the items' bottom.
            margins.Add((
                MathF.Round(game.Find("ChipRewardView/bg/title").Transform.WorldRect.Min.Y - items.Max.Y),
                MathF.Round(items.Min.Y - game.Find(CloseButton).Transform.WorldRect.Max.Y)));

            UIManager.Inst.HideView(ChipRewardViewExtend.PATH);
            game.Wait(1.Seconds());
        }

        // Each pair is compared with that of the single item. The gaps above and below may differ
        // from each other, but not from one count to the next.
        Assert.All(margins, margin => Assert.Equal(margins[0], margin));
    });

    private static Setup Bonus(Prize prize) => new() { Server = settings => settings with { BonusPrizes = [prize] } };

    private static void WatchForBonus(Play game)
    {
        GameViewTool.Inst.ShowAddRedReward(sEventType.UIRewardVideo, null);
        game.WatchVideoFor("AddRedEnvelopeView/bg/rewardBtn");
        game.AcceptReward();
        game.AssertBalancesAreTheServers();
    }

    private static int SpinToEnd(Play game, string picture)
    {
        var disc = game.Find(Disc).Transform;
        // The loop below ends on two equal readings, so it must not start while the disc still
        // stands at zero.
        game.WaitUntil(() => disc.Rotation != 0);
        float before;
        do
        {
            before = disc.Rotation;
            game.Tick();
        }
        while (disc.Rotation != before);

        game.Picture(picture);
        // The slot is read before the reward view is awaited, because the wheel is gone once that
        // view is up.
        var slot = disc.SlotUnderPointer(8);
        game.WaitFor("ChipRewardView");
        Assert.False(game.IsShown(Disc));
        return slot;
    }

    private static string[] Captions(Play game) =>
        [.. game.Find("ChipRewardView/bg/itemP").GetComponentsInChildren<Text>().Select(text => text.Value)];
}
