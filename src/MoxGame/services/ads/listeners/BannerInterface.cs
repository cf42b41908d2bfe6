/*
 * Moves banner clicks, closings and failed showings onto the main thread, where the shared flags
 * of BannerAd and BannerAsApi are changed; MyBannerInterface clears the click flag when a banner
 * appears.
 */
namespace MoxGame;

/// <summary>Hears from the ad SDK what happens to a banner.</summary>
public sealed class BannerInterface() : AdListener("com.bytedance.msdk.api.v2.ad.banner.GMBannerAdListener")
{
    public void onAdClicked() =>
        MainThread.Post(static () => ReportFirstClick(ref BannerAd.thisADisClick, sEventType.OnBannerAdClick));

    public void onAdShow() { }

    public void onAdClosed() => MainThread.Post(static () => ADMgr.BannerClosed());

    public void onAdShowFail(object? error) => MainThread.Post(static () =>
    {
        GromoreAsApi.BannerAsApi.isBannerReady = false;
        Log.E("Banner 展示失败");
    });
}
