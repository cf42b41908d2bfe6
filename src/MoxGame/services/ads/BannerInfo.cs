namespace MoxGame;

/// <summary>The placement of the banners of one height.</summary>
public sealed class BannerInfo
{
    public int bannerType;
    public string bannerID = "";
}
