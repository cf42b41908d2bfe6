namespace MoxGame;

/// <summary>Hears from the ad SDK whether a banner has loaded.</summary>
public sealed class BannerLoadInterface() : AdListener("com.bytedance.msdk.api.v2.ad.banner.GMBannerAdLoadCallback")
{
    public void onAdLoaded() => MainThread.Post(static () => GromoreAsApi.BannerAsApi.isBannerReady = true);

    public void onAdFailedToLoad(object? error) => MainThread.Post(static () =>
    {
        GromoreAsApi.BannerAsApi.isBannerReady = false;
        Log.E("Banner 加载失败");
    });
}
