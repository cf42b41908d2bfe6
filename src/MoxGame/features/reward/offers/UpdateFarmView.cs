namespace MoxGame.UI;

/// <summary>Offers the next level of a farm skill. It is opened with the action that upgrades the skill.</summary>
[BindPrefab(UpdateFarmViewExtend.PATH)]
public sealed class UpdateFarmView() : OfferView(UpdateFarmViewExtend.PATH)
{
    protected override sEventType Event => sEventType.StallLevelUp;

    public override void Show(object? data)
    {
        if (Opener is not null)
        {
            Log.E("清空");
        }

        base.Show(data);
    }

    protected override void Grant()
    {
        Opener?.Invoke();
        UIManager.Inst.ShowTip(TipMsg.FARM_LEVELUP);
    }
}
