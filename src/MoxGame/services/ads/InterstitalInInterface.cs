// PENDING
namespace MoxGame;

/// <summary>
/// Proxies the SDK's interstitial listener, answering whatever is called with null.
/// </summary>
public sealed class InterstitalInInterface() : JavaProxy("com.bytedance.msdk.api.v2.ad.interstitialFull.GMInterstitialFullAdListener")
{
    public override object? Invoke(string method, params object?[] args) => null;
}
