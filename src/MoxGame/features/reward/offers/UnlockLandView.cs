namespace MoxGame.UI;

/// <summary>Offers a new plot. It is opened with the action that unlocks the plot.</summary>
[BindPrefab(UnlockLandViewExtend.PATH)]
public sealed class UnlockLandView() : OfferView(UnlockLandViewExtend.PATH)
{
    protected override sEventType Event => sEventType.RewardStallUnlock;

    protected override void Grant()
    {
        Opener?.Invoke();
        UIManager.Inst.ShowTip(TipMsg.User_Unlock_Food);
    }
}
