// PENDING
namespace MoxGame;

/// <summary>
/// Ignores the method name and arguments and returns null.
/// </summary>
public sealed class FloatingWindowAndroidInterface() : JavaProxy("com.wuq.pw.popup.game.ScriptCallBack")
{
    public override object? Invoke(string method, params object?[] args) => null;
}
