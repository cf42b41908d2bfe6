// PENDING
namespace MoxGame;

/// <summary>
/// Accepts a view path and does nothing with it.
/// </summary>
public sealed class ChipUpdateMgr : ComponentSingleton<ChipUpdateMgr>
{
    public static void InitChipUpdateMgr(string viewPath) { }
}
