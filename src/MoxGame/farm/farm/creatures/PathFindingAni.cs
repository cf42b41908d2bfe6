// PENDING
namespace MoxGame;

public sealed class PathFindingAni : Component
{
    public void StartMoveAndPlayAniCo(string name) { }
}
