// PENDING
namespace MoxGame;

/// <summary>
/// Proxies the phone side's banner listener, answering any call with null.
/// </summary>
public sealed class MyBannerInterface() : JavaProxy("com.qz.push2.MyBannerListener")
{
    public override object? Invoke(string method, params object?[] args) => null;
}
