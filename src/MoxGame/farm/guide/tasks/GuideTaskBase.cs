namespace MoxGame;

/// <summary>One guide task: something to do a number of times, for as much experience.</summary>
public sealed class GuideTaskBase
{
    public GuideTaskBase(GuideTaskData data)
    {
        (TaskID, HasDoneAmount, CompleteAmout, TaskDescription, var action) = data;
        GuideTaskManager.Inst.AddDic(TaskID, action);
    }

    public GuideTaskType TaskID { get; }

    public int HasDoneAmount { get; set; }

    public int CompleteAmout { get; }

    public string TaskDescription { get; }

    public void RewardTask() => RewardUtil.CommonGetRes(
        sEventType.GuideTaskReward, AddRewardType.Exp, CompleteAmout, null, Vector2.Zero, OperatorType.Add, true);

    /// <summary>What a task is made from. The action takes the player to where the task is done.</summary>
    public readonly record struct GuideTaskData(
        GuideTaskType type, int done, int completeAmount, string description, Action? action);
}
