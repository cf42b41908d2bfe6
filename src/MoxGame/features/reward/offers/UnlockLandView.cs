namespace MoxGame.UI;

/// <summary>Offers a new plot. It is opened with the action that unlocks the plot.</summary>
[BindPrefab(UnlockLandViewExtend.PATH)]
public sealed class UnlockLandView() : OfferView(UnlockLandViewExtend.PATH)
{
    private Action? unlockFood;

    protected override sEventType Event => sEventType.RewardStallUnlock;

    public override void Show(object? data)
    {
        base.Show(data);
        unlockFood = data as Action;
    }

    protected override void Grant()
    {
        unlockFood?.Invoke();
        UIManager.Inst.ShowTip(TipMsg.User_Unlock_Food);
    }
}
