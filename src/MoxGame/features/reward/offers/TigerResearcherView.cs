namespace MoxGame.UI;

/// <summary>Offers the hive's honey. It is opened with the action that repaints the hive.</summary>
[BindPrefab(TigerResearcherViewExtend.PATH)]
public sealed class TigerResearcherView() : OfferView(TigerResearcherViewExtend.PATH)
{
    private const int HoneyTask = 10004;

    protected override sEventType Event => sEventType.GetGast;

    protected override void Grant()
    {
        GuideTaskManager.Inst.CheckGuideTask(GuideTaskType.CollectHoney);
        DailyTaskManager.Inst.AddTaskProgress(HoneyTask);
        GlobalData.Inst.isHaveBee = false;
        Opener?.Invoke();
    }
}
