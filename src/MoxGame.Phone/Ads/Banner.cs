/*
 * A load only sets a flag and reports its outcome at once; showing places the strip and tells both
 * the SDK listener and the app's own. Showing does not go through TryOpen, so the loaded flag
 * survives it, and the strip can be hidden and shown again until a load fails.
 */
namespace MoxGame.Phone;

/// <summary>The strip ad at the top or the bottom of the screen. Once loaded, it can be shown many times.</summary>
internal sealed class Banner(Transform display) : HouseAd(display, "Banner")
{
    public Listener LoadListener { get; } = new("com.bytedance.msdk.api.v2.ad.banner.GMBannerAdLoadCallback");

    public Listener SdkListener { get; } = new("com.bytedance.msdk.api.v2.ad.banner.GMBannerAdListener");

    public Listener AppListener { get; } = new("com.qz.push2.MyBannerListener");

    public void Load(bool fills)
    {
        IsLoaded = fills;
        if (fills)
        {
            LoadListener.Call("onAdLoaded");
        }
        else
        {
            LoadListener.Call("onAdFailedToLoad", AdError.NoFill);
        }
    }

    public void Show(bool atTop, int height)
    {
        if (!IsLoaded)
        {
            SdkListener.Call("onAdShowFail", AdError.NotLoaded);
            return;
        }

        Root.AnchorMin = Root.AnchorMax = Root.Pivot = new Vector2(0.5f, atTop ? 1 : 0);
        Root.SizeDelta = new Vector2(Screen.Width, height);
        var art = Root.Require("Action/Art");
        // Shrinks art that is too tall but never enlarges it: at height 100, art 200 high gets
        // scale 0.5, and art 80 high keeps 1.
        art.Scale = new Vector2(Math.Min(1, height / art.Size.Y));
        IsShown = true;
        SdkListener.Call("onAdShow");
        AppListener.Call("showAD");
    }

    /// <summary>
    /// Hides the strip without reporting onAdClosed, which is left to a tap on its Close button.
    /// </summary>
    public void Remove() => Hide();

    protected override void ReportClick() => SdkListener.Call("onAdClicked");

    protected override void Close()
    {
        Hide();
        SdkListener.Call("onAdClosed");
    }
}
