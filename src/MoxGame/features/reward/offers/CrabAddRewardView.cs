/*
 * Counts a paid video as progress in a daily task and has the guide task checked; Grant credits no
 * currency, since the server's reward follows in the reward view.
 */
namespace MoxGame.UI;

/// <summary>Offers the reward for the caught butterfly.</summary>
[BindPrefab(CrabAddRewardViewExtend.PATH)]
public sealed class CrabAddRewardView() : OfferView(CrabAddRewardViewExtend.PATH, UIAduio.OpenBtn)
{
    private const int ButterflyTask = 10003;

    protected override sEventType Event => sEventType.GetCrab;

    protected override void Grant()
    {
        DailyTaskManager.Inst.AddTaskProgress(ButterflyTask);
        GuideTaskManager.Inst.CheckGuideTask(GuideTaskType.CatchBatterFly);
    }
}
