namespace MoxGame;

/// <summary>One row of the task table. The fields' names are the table's format.</summary>
public sealed class DailyTaskDatas
{
    public int taskID;
    public string? taskName;

    /// <summary>The title that the player sees.</summary>
    public string? taskDescription;

    /// <summary>"E" pays experience; anything else pays coins.</summary>
    public string? rawardType;

    public int rawardAmount;
    public int nowAmount;

    /// <summary>The activity points that claiming the task adds to the day's total.</summary>
    public int taskProgress;

    public int targetAmount;
}

/// <summary>The task table.</summary>
public sealed class Taskdatas
{
    public DailyTaskDatas?[]? taskModels;
}
