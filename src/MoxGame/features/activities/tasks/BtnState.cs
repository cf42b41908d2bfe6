namespace MoxGame;

/// <summary>Where a daily task stands. The first two values are those of its saved claim flag.</summary>
public enum BtnState
{
    To_Be_Continued,
    Collected,
    Completed,
}
