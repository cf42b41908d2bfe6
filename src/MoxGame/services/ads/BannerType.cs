namespace MoxGame;

/// <summary>The banner that a view asks for.</summary>
public enum BannerType
{
    Long,
    Mid,

    /// <summary>Long and middle in turn.</summary>
    LongOrMid,
}
