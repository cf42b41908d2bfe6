namespace MoxGame.Phone;

/// <summary>The phone's house ads, one of each kind. A load is filled at once, or not at all.</summary>
public sealed class AdNetwork
{
    internal AdNetwork(Transform display, PhoneSettings settings)
    {
        HasFill = settings.AdsFill;
        Video = new RewardedVideo(display, settings.VideoSeconds);
        Banner = new Banner(display);
        Interstitial = new Interstitial(display, "Interstitial", "Card/", InterstitialListener);
        FullScreen = new Interstitial(display, "FullScreen", "", InterstitialListener);
    }

    /// <summary>Whether loads succeed from now on.</summary>
    public bool HasFill { get; set; }

    internal Listener InterstitialListener { get; } =
        new("com.bytedance.msdk.api.v2.ad.interstitialFull.GMInterstitialFullAdListener");

    internal RewardedVideo Video { get; }

    internal Banner Banner { get; }

    internal Interstitial Interstitial { get; }

    internal Interstitial FullScreen { get; }

    internal bool CoversScreen => Video.IsShown || Interstitial.IsShown || FullScreen.IsShown;
}
