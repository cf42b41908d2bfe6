// PENDING
namespace MoxGame;

public class GuideTaskManager : ComponentSingletonAutoAdd<GuideTaskManager>
{
    public GuideTaskBase? curTask;
}
