namespace MoxGame;

/// <summary>The height of a banner, which selects its placement.</summary>
public enum BannerHeightType
{
    Short = 100,
    Mid = 300,
    Long = 500,
}
