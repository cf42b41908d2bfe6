// PENDING
namespace MoxGame;

/// <summary>
/// A singleton whose one method, InitData, has an empty body.
/// </summary>
public sealed class PiggyBankMgr : NormalSingleton<PiggyBankMgr>
{
    public void InitData() { }
}
