// PENDING
namespace MoxGame;

/// <summary>
/// Proxies the phone side's reward listener, answering any call with null.
/// </summary>
public sealed class MyRewardInInterface() : JavaProxy("com.qz.push2.MyRewardListener")
{
    public override object? Invoke(string method, params object?[] args) => null;
}
