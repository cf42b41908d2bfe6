namespace MoxGame.UI;

/// <summary>Offers the next level of a farm skill. It is opened with the action that upgrades the skill.</summary>
[BindPrefab(UpdateFarmViewExtend.PATH)]
public sealed class UpdateFarmView() : OfferView(UpdateFarmViewExtend.PATH)
{
    private Action? updateFarm;

    protected override sEventType Event => sEventType.StallLevelUp;

    public override void Show(object? data)
    {
        base.Show(data);
        if (updateFarm is not null)
        {
            Log.E("清空");
        }

        updateFarm = data as Action;
    }

    protected override void Grant()
    {
        updateFarm?.Invoke();
        UIManager.Inst.ShowTip(TipMsg.FARM_LEVELUP);
    }
}
