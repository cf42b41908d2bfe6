// PENDING
namespace MoxGame;

public class GuideTaskManager : ComponentSingletonAutoAdd<GuideTaskManager>
{
    /// <summary>
    /// Can be null: GameView then leaves its task texts alone and hides the done mark.
    /// </summary>
    public GuideTaskBase? curTask;

    public void Init() { }
    public void GetReward() { }
    public void CheckGuideTask(GuideTaskType taskType) { }
    public void AutoPlayGame(GuideTaskType guideTaskType) { }
}
