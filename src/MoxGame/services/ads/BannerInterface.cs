// PENDING
namespace MoxGame;

/// <summary>
/// Answers null whatever the method, so banner events change nothing here.
/// </summary>
public sealed class BannerInterface() : JavaProxy("com.bytedance.msdk.api.v2.ad.banner.GMBannerAdListener")
{
    public override object? Invoke(string method, params object?[] args) => null;
}
