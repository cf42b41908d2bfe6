/*
 * Draws two amounts from its PiggyBankUtil and lets the reward button claim the movable one. Show
 * refreshes the manager and the util before drawing, and the util keeps UIDisplay to redraw after
 * a claim.
 */
namespace MoxGame.UI;

/// <summary>Shows the savings, and moves those of earlier days to the balance.</summary>
[BindPrefab(PiggyBankViewExtend.PATH)]
public sealed class PiggyBankView : ViewBase
{
    private readonly PiggyBankUtil piggyBankUtil = new();

    public Button RewardBtn => Transform.Require<Button>("parent/bg/recordBtn");

    private UiUtilData today => Util["parent/bg/todayredTx"];

    private UiUtilData lastday => Util["parent/bg/lastdayredTx"];

    public override void Show(object? data)
    {
        // GetRed refuses a claim while the manager's own Lastdayred is zero, so it has to be
        // loaded before the button is pressed.
        PiggyBankMgr.Inst.InitData();
        piggyBankUtil.ShowPiggyBank(UIDisplay);
        UIDisplay();
    }

    public void GetPoxRed(string path, Vector2 startPos) => piggyBankUtil.GetPoxRed(path, startPos);

    protected override void InitChild()
    {
        HideTweener = true;
        AutoNextOpenView = true;
        RewardBtn.ButtonAction(() => GetPoxRed(PiggyBankViewExtend.PATH, Transform.Position));
        Util["parent/bg/CloseBtn"].AddButtonClick(
            static () => UIManager.Inst.HideView(PiggyBankViewExtend.PATH), UIAduio.CloseBtn);
    }

    /// <summary>
    /// The first figure includes the second: 300 saved today and 200 earlier show as 500 and 200.
    /// </summary>
    private void UIDisplay()
    {
        today.SetText(piggyBankUtil.TodayRed);
        lastday.SetText(piggyBankUtil.Lastdared);
    }
}
