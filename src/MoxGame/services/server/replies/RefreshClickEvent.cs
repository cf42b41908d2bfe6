namespace MoxGame;

/// <summary>The ad switches, as they stand after a banner or an interstitial.</summary>
public sealed class RefreshClickEvent : DataBase
{
    public object? InterStatus;
    public object? BannerStatus;
}
