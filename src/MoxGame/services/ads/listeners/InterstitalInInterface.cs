/*
 * Follows one interstitial from showing to closing, on the main thread. Showing clears the click
 * flag, so the first click of that ad is reported and later ones are not. Closing clears the
 * on-screen flag and loads the next ad.
 */
namespace MoxGame;

/// <summary>Hears from the ad SDK what happens to an interstitial.</summary>
public sealed class InterstitalInInterface()
    : AdListener("com.bytedance.msdk.api.v2.ad.interstitialFull.GMInterstitialFullAdListener")
{
    public void onInterstitialFullShow() => MainThread.Post(static () =>
    {
        InterstitialAd.thisADisClick = false;
        RewardUtil.SendUserEventType(sEventType.OnInterAdShow, true);
        InterstitialAd.isInterstitialAdShow = true;
    });

    public void onInterstitialFullClick() =>
        MainThread.Post(static () => ReportFirstClick(ref InterstitialAd.thisADisClick, sEventType.OnInterAdClick));

    public void onInterstitialFullClosed() => MainThread.Post(static () =>
    {
        InterstitialAd.isInterstitialAdShow = false;
        InterstitialAd.loadInterstitialAd();
    });
}
