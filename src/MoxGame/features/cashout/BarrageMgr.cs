// PENDING
namespace MoxGame;

/// <summary>
/// A singleton whose one method, TryCreat, has an empty body.
/// </summary>
public sealed class BarrageMgr : NormalSingleton<BarrageMgr>
{
    public void TryCreat() { }
}
