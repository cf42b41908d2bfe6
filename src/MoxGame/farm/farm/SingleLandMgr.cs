// PENDING
namespace MoxGame;

/// <summary>
/// GlobalData searches its list of plots by isLock and curState.
/// </summary>
public sealed class SingleLandMgr : Component
{
    public int index;

    public bool isLock;

    public PlantState curState;
}
