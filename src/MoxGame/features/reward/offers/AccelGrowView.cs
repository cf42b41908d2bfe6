/*
 * Plays the offer's video only while CheckPlant returns true and shows a tip otherwise; the crops
 * are sped up in Grant, which the base class calls after the paid video has closed the dialog.
 */
namespace MoxGame.UI;

/// <summary>Offers to ripen every growing crop.</summary>
[BindPrefab(AccelGrowViewExtend.PATH)]
public sealed class AccelGrowView() : OfferView(AccelGrowViewExtend.PATH)
{
    protected override sEventType Event => sEventType.SkipGrowth;

    public override void GetReward()
    {
        if (GlobalData.Inst.CheckPlant())
        {
            base.GetReward();
        }
        else
        {
            UIManager.Inst.ShowTip(TipMsg.Already_Mature);
        }
    }

    protected override void Grant()
    {
        GlobalData.Inst.AccelForAll();
        GuideTaskManager.Inst.CheckGuideTask(GuideTaskType.ClockUp);
    }
}
