/*
 * Checks how CurrencyManager changes a balance: limits, rounding, notifications and the copy kept
 * by the no-network build. The table test sets a start balance, makes one change and compares the
 * balance, the callbacks and the tip. The second test switches the build type halfway to show that
 * SimSaveData is used in the NoNet build and not before.
 */
using MoxGame.Message;

namespace MoxGame.Tests;

public class CurrencyTests
{
    /// <summary>
    /// A change below zero is refused and leaves the balance alone, except for PoxRed. Exp drops
    /// the fraction of 10.9. A float cannot hold 16,777,219, so Red must not pass through one. TJHC
    /// stops at 19,999 instead of reaching 20,040.
    /// </summary>
    [Theory]
    [InlineData("Red", 500, -500, 0, true, null)]
    [InlineData("Red", 500, -501, 500, false, "红包数据同步失败")]
    [InlineData("Dia", 0, -1, 0, false, "金币数据同步失败")]
    [InlineData("Exp", 10, 0.9, 10, true, null)]
    [InlineData("Red", 16_777_217, 2, 16_777_219, true, null)]
    [InlineData("TJHC", 19_990, 50, 19_999, true, null)]
    [InlineData("TJHC", 10, 0.5, 10.5, true, null)]
    [InlineData("PoxRed", 0, -5, -5, true, null)]
    [InlineData("TxPoxRed", 4, -5, 4, false, null)]
    public void A_change_is_applied_or_refused(
        string type, int start, double change, double end, bool applied, string? tip) =>
        Stage.Run((type, start, change, end, applied, tip), static (_, row) =>
        {
            Client.GoOnline();
            var (currencies, type, heard) = (CurrencyManager.Inst, Enum.Parse<CurrType>(row.type), new List<string>());
            MessageManager.Inst.AddListener(EventMsgID.EVENT_GAME_REFREUSERDATA, _ => heard.Add("redraw"));
            currencies.ChangeCurr(type, row.start);
            currencies.ChangeCurr(type, row.change, refreshData: true, () => heard.Add("action"));

            var balance = typeof(CurrencyManager).GetProperty(row.type)!.GetValue(currencies);
            Assert.Equal(row.end, Convert.ToDouble(balance));
            // Listeners redraw before the action runs, and a refused change triggers neither.
            Assert.Equal(row.applied ? ["redraw", "action"] : [], heard);
            Assert.Equal(row.tip, Client.Tips().SingleOrDefault());
        });

    [Fact]
    public void Only_the_no_network_build_mirrors_its_balances() => Stage.Run(static _ =>
    {
        SimSaveData.TJHC = 12.5f;
        CurrencyManager.Inst.ChangeCurr(CurrType.Red, 5);
        Assert.Equal((0, 0f), (SimSaveData.Red, CurrencyManager.Inst.TJHC));

        Global.DevolopType = DevelopType.NoNet;
        CurrencyManager.Inst.ChangeCurr(CurrType.Red, 5);
        // The stored value is the whole balance, 5 + 5, not just the last change.
        Assert.Equal((10, 12.5f), (KeyValueStore.GetInt("simRed"), CurrencyManager.Inst.TJHC));
    });
}
