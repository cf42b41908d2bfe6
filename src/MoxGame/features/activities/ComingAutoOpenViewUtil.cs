// PENDING
namespace MoxGame;

/// <summary>
/// Both calls do nothing, so callers carry on unchanged.
/// </summary>
public static class ComingAutoOpenViewUtil
{
    public static void OpenView() { }

    public static void InitConfigFromServerData(object? data) { }
}
