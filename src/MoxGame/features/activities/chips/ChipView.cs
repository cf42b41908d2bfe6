/*
 * Ties the chip list's prefab to ChipViewUtil, which pulls the chips anew at each showing and
 * builds the rows from the reply.
 */
namespace MoxGame.UI;

/// <summary>The chip collection: four prizes, each with the pieces collected and the time left.</summary>
[BindPrefab(ChipViewExtend.PATH)]
public sealed class ChipView : ViewBase
{
    public Button ruleBtn => field ??= Transform.Require<Button>("parent/RuleBtn");

    private ChipViewUtil chipViewUtil => field ??= new ChipViewUtil(
        Transform.Require<RecyclingList>("parent/Middle"),
        Transform.Require<UpdateIconItem>("parent/Middle/Viewport/Item0"));

    public override void Show(object? data) => chipViewUtil.CallServerData();

    /// <summary>
    /// Rows register with ChipUpdateMgr as they are built. Emptying its slots here keeps its
    /// once-a-second refresh from calling rows of a list that is no longer shown.
    /// </summary>
    public override void Hide(object? data) => ChipUpdateMgr.Inst?.ClearUpdateFunList();

    protected override void InitChild()
    {
        ruleBtn.ButtonAction(static () => UIManager.Inst.ShowView(chipRuleViewExtend.PATH));
        SetCloseBtnListener(
            Util["parent/Close"].Btn, UIAduio.CloseBtn, static () => UIManager.Inst.HideView(ChipViewExtend.PATH));
        chipViewUtil.InitChipView();
        AutoNextOpenView = true;
    }
}
