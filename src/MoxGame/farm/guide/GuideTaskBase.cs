// PENDING
namespace MoxGame;

public class GuideTaskBase
{
    public GuideTaskType TaskID;
    /// <summary>
    /// GameView shows the done mark when this equals CompleteAmout.
    /// </summary>
    public int HasDoneAmount;
    public int CompleteAmout;
    public string TaskDescription = "";
}
