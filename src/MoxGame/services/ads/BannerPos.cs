namespace MoxGame;

/// <summary>The side of the screen on which a banner lies.</summary>
public enum BannerPos
{
    None,
    Top,
    Bottom,
}
