namespace MoxGame.Phone;

/// <summary>An ad between two moments of play, as a card or over the whole screen. It can be closed at once.</summary>
internal sealed class Interstitial(Transform display, string name, string buttonPrefix, Listener listener)
    : HouseAd(display, name, buttonPrefix)
{
    public void Load(bool fills) => IsLoaded = fills;

    public void Show()
    {
        if (TryOpen())
        {
            listener.Call("onInterstitialFullShow");
        }
    }

    protected override void ReportClick() => listener.Call("onInterstitialFullClick");

    protected override void Close()
    {
        Hide();
        listener.Call("onInterstitialFullClosed");
    }
}
