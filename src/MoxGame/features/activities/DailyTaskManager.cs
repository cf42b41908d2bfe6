// PENDING
namespace MoxGame;

public sealed class DailyTaskManager : NormalSingleton<DailyTaskManager>
{
    /// <summary>
    /// Progress is kept as text, so the reset writes "0" and not a number.
    /// </summary>
    public void ToNextDay() => Global.userData.cUserData.TaskProgress = "0";

    public Task InitData() => Task.CompletedTask;

    public void AddTaskProgress(int id) { }
}
