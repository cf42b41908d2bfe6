/*
 * Shows the current guide task and handles its button. The refresh handler rewrites the texts and
 * the bar when the guide-task event arrives, while the done mark is checked on every frame by the
 * view's timer callback. Both read the task from GuideTaskManager and keep no copy here.
 */
namespace MoxGame.UI;

// The farm girl's panel with the current guide task.
public sealed partial class GameView
{
    private const string GuideTaskPanel = "ForBtnAni/InformationField";

    private SceneObject InformationField => Util[GuideTaskPanel].Go;

    /// <summary>The mark of a finished task.</summary>
    private SceneObject GuideTaksTips => Util[GuideTaskPanel + "/GanTanHao"].Go;

    private Image GuideTaskProgress => Child<Image>(GuideTaskPanel + "/GuideTaskProgress/GuideTaskProgressValue");

    /// <summary>
    /// With 2 of 3 done this starts the task's activity; with 3 of 3, or with no current task, it
    /// goes to GetReward.
    /// </summary>
    private static void CompleteMissionOrGoesToTask()
    {
        var tasks = GuideTaskManager.Inst;
        if (tasks.curTask is { } task && task.HasDoneAmount < task.CompleteAmout)
        {
            tasks.AutoPlayGame(task.TaskID);
        }
        else
        {
            tasks.GetReward();
        }
    }

    private void ToggleGuideTask() => InformationField.Active = !InformationField.Active;

    /// <summary>
    /// Ignores its arguments and reads the manager. With no task the panel keeps its last texts.
    /// </summary>
    private void refreshGuideTaskProress(object?[] args)
    {
        if (GuideTaskManager.Inst.curTask is not { HasDoneAmount: var done, CompleteAmout: var target } task)
        {
            return;
        }

        Util[GuideTaskPanel + "/GuideTaskDes"].SetText($"{task.TaskDescription}{target}次");
        Util[GuideTaskPanel + "/GuideTaskProgress/GuideTaskText"].SetText($"{done}/{target}");
        // The cast comes before the division, so 3 of 5 fills 0.6 where whole numbers would give
        // 0.
        GuideTaskProgress.FillAmount = (float)done / target;
        Log.E(GuideTaskProgress.FillAmount.ToSelfString() + "进度条");
    }

    private void RefreshTaskDoneMark() => GuideTaksTips.SetActiveOptimize(
        GuideTaskManager.Inst.curTask is { } task && task.HasDoneAmount == task.CompleteAmout);
}
