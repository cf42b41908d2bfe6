/*
 * Forwards the game's calls to the ads, one step per call: register a listener, load, show.
 * Listeners come first, because a report made while none is registered is lost. Each load reads
 * HasFill at that moment, so changing it affects only later loads.
 */
namespace MoxGame.Phone;

/// <summary>The app's activity. There is one house ad of each kind, whatever the placement.</summary>
internal sealed class GameActivity(PhoneApplication application, AdNetwork ads)
{
    private const int TopSide = 1;

    public PhoneApplication getApplicationContext() => application;

    public Telephony? getSystemService(string name) => name == "phone" ? new Telephony() : null;

    public void GoBanner(string placement, int width, int height) => ads.Banner.Load(ads.HasFill);

    /// <summary>
    /// Side 1 is the top; any other value puts the strip at the bottom.
    /// </summary>
    public void showBannerAd(int side, int height) => ads.Banner.Show(atTop: side == TopSide, height);

    public void clearStatus() => ads.Banner.Remove();

    public void GoInterstitialFull(string placement) => ads.Interstitial.Load(ads.HasFill);

    /// <summary>
    /// Does nothing and reports nothing unless the ad is ready, so ask isInterstitialReady
    /// beforehand.
    /// </summary>
    public void showInterFullAd() => ads.Interstitial.Show();

    public bool isInterstitialReady() => ads.Interstitial.IsReady;

    public void GoInterstitialFull2(string placement) => ads.FullScreen.Load(ads.HasFill);

    public void showInterFullAd2() => ads.FullScreen.Show();

    public bool isInterstitialReady2() => ads.FullScreen.IsReady;

    /// <summary>
    /// Unlike the other loads, this one keeps the placement, which the app listener receives when
    /// the video is shown.
    /// </summary>
    public void GoReward(string placement) => ads.Video.Load(ads.HasFill, placement);

    public void showRewardAd() => ads.Video.Show();

    public bool isRewardReady() => ads.Video.IsReady;

    public void setScriptCallBackReward(JavaProxy listener) => ads.Video.SdkListener.Register(listener);

    /// <summary>
    /// Both interstitial kinds report here, and the calls do not say which one it was.
    /// </summary>
    public void setScriptCallBackInterstitial(JavaProxy listener) => ads.InterstitialListener.Register(listener);

    public void setScriptCallBackBannerLoad(JavaProxy listener) => ads.Banner.LoadListener.Register(listener);

    public void setScriptCallBackBanner(JavaProxy listener) => ads.Banner.SdkListener.Register(listener);

    public void setScriptCallBackMyReward(JavaProxy listener) => ads.Video.AppListener.Register(listener);

    public void setScriptCallBackMyBanner(JavaProxy listener) => ads.Banner.AppListener.Register(listener);
}
