// PENDING
namespace MoxGame;

/// <summary>
/// Holds no state, and its methods return without any effect.
/// </summary>
public sealed class MoveTarget : Component
{
    public void PauseDT() { }

    public void RestartDT() { }

    public void OnCompleteCallBack() { }
}
