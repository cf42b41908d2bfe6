/*
 * Checks the chip list against the data in ChipItemDataMgr: its rows and countdowns, the notice
 * about renewed chips, and what appears while the list loads or fails. Scenarios open it with
 * OpenChips and read it through Rows and Times. The network tests hold, fail or count the NUI
 * request, while the test of incomplete replies hands them to the manager directly.
 */
namespace MoxGame.Tests;

public class ChipListTests
{
    /// <summary>
    /// Item 0 carries the loading and failure text, which is why Rows starts at 1.
    /// </summary>
    private const string Tip = "ChipView/parent/Middle/Viewport/Item0";

    private static readonly string[] FullPeriods = ["剩余时间 3天", "剩余时间 7天", "剩余时间 15天", "剩余时间 30天"];

    [Fact]
    public void Rows_keep_their_own_chips_time_and_picture_when_they_are_recycled() => Play.Once(static game =>
    {
        OpenChips(game);
        Assert.Equal(FullPeriods, Times(game));
        game.Picture("chips");

        // Makes the list fill its items again; the texts must come out the same.
        List(game).RefreshShownItems();
        Assert.Equal(FullPeriods, Times(game));
        // A day has 86400 seconds, so this puts the second row just over one day. It must read 2
        // days while the other three keep their times.
        ChipItemDataMgr.Inst.ChipDatas[1].restTime = 86401;
        game.Wait(1.5.Seconds());
        Assert.Equal(["剩余时间 3天", "剩余时间 2天", "剩余时间 15天", "剩余时间 30天"], Times(game));
        Assert.Equal(
            ChipItemDataMgr.Inst.ChipDatas.Select(chip => chip.CachedPicture()),
            Rows(game).Select(row => Assert.IsType<Sprite>(row.Require<Image>("left/bg/icon").Sprite)));

        game.OpenActivity("RuleBtn", "chipRuleView");
        Assert.True(game.Shows("虚拟货币"));
        game.Picture("chip-rules");
    });

    /// <summary>
    /// An absence of 31 days outlasts even the longest period of 30, so all four chips are renewed
    /// and named in one notice. Opening the list a second time must not bring it back.
    /// </summary>
    [Fact]
    public void Chips_renewed_while_the_player_was_away_are_announced_once() => Play.Twice(
        static game => game.Quit(),
        static game =>
        {
            OpenChips(game);
            Assert.StartsWith("3天、7天、15天、30天的奖励已更新，历史奖励碎片分别", game.TextOf("PromptRefreshView/bg/msg"));
            game.Picture("chips-renewed");
            game.Tap("PromptRefreshView/bg/close");
            Assert.Equal(
                ["2/20", "4/50", "8/100", "20/200"],
                Rows(game).Select(row => row.Require<Text>("right/SliderNum/sliderProgressNum").Value));
            game.Picture("chips-starting-pieces");

            game.Tap("ChipView/parent/Close");
            OpenChips(game);
            Assert.False(game.IsShown("PromptRefreshView"));
        },
        new Setup { Away = TimeSpan.FromDays(31) });

    [Fact]
    public void A_period_that_has_run_out_is_pulled_again_once() => Play.Once(static game =>
    {
        // The count is 2 after both rounds: the first expiry has led to its request, and the
        // second adds none.
        for (var i = 0; i < 2; i++)
        {
            ChipItemDataMgr.Inst.ChipDatas[0].restTime = 0;
            game.Wait(3.Seconds());
            Assert.Equal(2, game.Requests("NUI"));
        }
    });

    [Fact]
    public void An_incomplete_reply_changes_nothing_and_is_reported_later() => Play.Once(static game =>
    {
        var manager = ChipItemDataMgr.Inst;
        // The dictionary is kept by reference and the list as a copy, so both a replaced
        // dictionary and a list changed in place would be noticed.
        var (chips, copies) = (manager.chipDicDatas, manager.ChipDatas.ToArray());
        var failures = 0;
        // Four ways to be incomplete: no reply, no pieces, one piece where four are needed, and
        // four of which the first is null.
        GetJBPDataCheckBack?[] replies =
            [null, new(), new() { PieceData = [new()] }, new() { PieceData = [null!, new(), new(), new()] }];
        foreach (var reply in replies)
        {
            var result = new HttpCallBackArgs { Value = "{}", dataBase = reply };
            manager.GetChipItemConfig(new ChipItemParaStruct { args = result, loadingCallBack = () => failures++ });
        }

        // The failure callback is delayed: none has run after 4 seconds, and all four have after
        // 6.
        game.Wait(4.Seconds());
        Assert.Equal(0, failures);
        game.Wait(2.Seconds());
        Assert.Equal(replies.Length, failures);
        Assert.Same(chips, manager.chipDicDatas);
        Assert.Equal(copies, manager.ChipDatas);
    });

    [Fact]
    public void A_list_that_cannot_be_loaded_says_so_until_it_can() => Play.Once(static game =>
    {
        // Held before the list opens, so that the loading text stays up long enough to be checked.
        game.Host.Network.Hold("/NUI");
        OpenChips(game);
        Assert.Equal("加载中 ...", game.TextOf(Tip));
        game.Picture("chips-loading");

        // The failure is set before the release; in the other order the held request could still
        // succeed.
        game.Host.Network.Fail("/NUI");
        game.Host.Network.Release();
        game.WaitFor(Tip + "/Fail");
        Assert.Equal("加载失败 ...", game.TextOf(Tip));
        game.Picture("chips-failed");

        // Lifts the failure. The list is then closed and reopened, and must load without a trace
        // of the earlier text.
        game.Host.Network.Intercept = null;
        game.Tap("ChipView/parent/Close");
        OpenChips(game);
        Assert.Equal(FullPeriods, Times(game));
        Assert.False(game.Shows("加载"));
    });

    [Fact]
    public void Without_a_network_the_list_shows_the_simulated_chips_with_placeholders() => Play.Once(
        static game =>
        {
            OpenChips(game);
            Assert.Equal(FullPeriods, Times(game));
            // Offline, each row must show its placeholder in place of a picture.
            Assert.All(Rows(game), row => Assert.True(row.Require("left/bg/update").Object.Active));
            game.Picture("chips-offline");
        },
        new Setup { Settings = """{"launch":{"developType":"NoNet"}}""" });

    private static void OpenChips(Play game) => game.OpenActivity("ChipBtn", "ChipView");

    private static RecyclingList List(Play game) => game.Find("ChipView/parent/Middle").Require<RecyclingList>();

    /// <summary>
    /// Evaluated anew on each enumeration, so a check reads the items shown at that moment. All
    /// four rows must be on show, as ShownItem is taken to be non-null.
    /// </summary>
    private static IEnumerable<Transform> Rows(Play game) =>
        Enumerable.Range(1, 4).Select(row => List(game).ShownItem(row)!.Transform);

    private static IEnumerable<string> Times(Play game) =>
        Rows(game).Select(row => row.Require<Text>("right/timeHours/time").Value);
}
