/*
 * Sends the reward it is opened with through EVENT_GAME_CHIPTURNTABLE to its ChipTurnTableUtil,
 * which builds the items, fits the panel and closes the view. InitChild has to register that
 * listener before Show dispatches, or no item appears.
 */
namespace MoxGame.UI;

/// <summary>Shows the windfall and the chip pieces that a reward brought. It credits nothing.</summary>
[BindPrefab(ChipRewardViewExtend.PATH)]
public sealed class ChipRewardView : ViewBase
{
    public Button close => field ??= Transform.Require<Button>("bg/close");

    private ChipTurnTableUtil tableUtil =>
        field ??= new ChipTurnTableUtil(this, ChipRewardViewExtend.PATH, Util["bg/itemP/Item"].Go);

    public override void Show(object? data) =>
        MessageManager.Inst.DispatchMsg(EventMsgID.EVENT_GAME_CHIPTURNTABLE, [data]);

    public override void Hide(object? data) => tableUtil.ViewHide();

    public void CloseView() => tableUtil.CloseView();

    protected override void InitChild()
    {
        close.ButtonAction(CloseView);
        tableUtil.InitChipTurnTable();
    }
}
