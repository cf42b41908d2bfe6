// PENDING
namespace MoxGame;

/// <summary>
/// Proxies the SDK's rewarded listener, answering any call with null.
/// </summary>
public sealed class RewardInInterface() : JavaProxy("com.bytedance.msdk.api.v2.ad.reward.GMRewardedAdListener")
{
    public override object? Invoke(string method, params object?[] args) => null;
}
