// PENDING
namespace MoxGame;

/// <summary>
/// Load callbacks also get null, and isBannerReady is not touched here.
/// </summary>
public sealed class BannerLoadInterface() : JavaProxy("com.bytedance.msdk.api.v2.ad.banner.GMBannerAdLoadCallback")
{
    public override object? Invoke(string method, params object?[] args) => null;
}
