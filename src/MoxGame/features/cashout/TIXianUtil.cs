// PENDING
namespace MoxGame;

/// <summary>
/// A plain class whose one method, InitTiXianConfig, has an empty body.
/// </summary>
public sealed class TIXianUtil
{
    public void InitTiXianConfig() { }
}
