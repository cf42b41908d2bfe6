/*
 * Wires the withdrawal page to the shared TIXianUtil. InitChild binds the buttons, registers
 * InitData as the refresh callback, and hands over the grid with its templates; each showing then
 * asks TIXianUtil for fresh data.
 */
namespace MoxGame.UI;

/// <summary>The withdrawal (TiXian) page: the balance and the options.</summary>
[BindPrefab(TiXIanViewExtend.PATH)]
public sealed class TiXIanView : ViewBase
{
    public TIXianUtil tIXian =>
        GameManager.Inst.tIXianUtil ?? throw new InvalidOperationException("The game has not been loaded.");

    /// <summary>The grid. Its first child is the row template, and a row's first child the button template.</summary>
    public Transform parentItems => Util["parent/AllItem/ItemParent"].RectTrans;

    private UiUtilData RedTx => Util["parent/bg/RedBg/RedTx"];

    private UiUtilData MoneyTx => Util["parent/bg/RedBg/MoneyTx"];

    public override void Show(object? data) => tIXian.GetTXData();

    protected override void InitChild()
    {
        Util["parent/bg/CloseBtn"].AddButtonClick(
            static () => UIManager.Inst.HideView(TiXIanViewExtend.PATH), UIAduio.CloseBtn);
        Util["parent/RecordData"].Btn.ButtonAction(
            static () => UIManager.Inst.ShowView(PersonalRecordingViewExtend.PATH), UIAduio.OpenBtn, isScale: false);
        GameManager.Inst.RegisterRefreshUserDataFun(InitData);
        // Fills the texts from the values already held, without waiting for a refresh.
        InitData([]);

        var row = parentItems.Require("Items");
        // Until this call TIXianUtil.RefreshData skips the rows, because it has no parent for
        // them.
        tIXian.InitViewItem(parentItems, row.Object, row.Require("BtnItem").Object);
    }

    private new void InitData(object?[] args)
    {
        var red = Global.userData.sUserData.Red;
        RedTx.SetText(red.ToSelfString());
        MoneyTx.SetText($"{Money.InYuan(red, Money.RedsPerYuan)}元");
        // Depends on the number of options alone: a zero balance does not bring this up.
        Util["parent/NoOptions"].Go.Active = tIXian.TixianManager.m_tIXianItemMgr.totalCount == 0;
    }
}
