namespace MoxGame.Phone;

/// <summary>Base of the ads: each has a button "Close", and a button "Action" that counts as a click.</summary>
internal abstract class HouseAd : Overlay
{
    /// <param name="display">The phone's canvas.</param>
    /// <param name="name">The ad's object on it.</param>
    /// <param name="buttonPrefix">What precedes the buttons' names in their paths.</param>
    protected HouseAd(Transform display, string name, string buttonPrefix = "")
        : base(display.Require(name))
    {
        var notice = display.Require("AdNotice").Object;
        OnTap(buttonPrefix + "Close", Close);
        OnTap(buttonPrefix + "Action", () =>
        {
            // Enabling the notice anew restarts its fade.
            notice.Active = false;
            notice.Active = true;
            ReportClick();
        });
    }

    public bool IsReady => IsLoaded && !IsShown;

    protected bool IsLoaded { get; set; }

    protected abstract void ReportClick();

    protected abstract void Close();

    /// <summary>Puts the loaded ad on screen, which uses it up.</summary>
    protected bool TryOpen()
    {
        if (!IsReady)
        {
            return false;
        }

        (IsLoaded, IsShown) = (false, true);
        return true;
    }
}
