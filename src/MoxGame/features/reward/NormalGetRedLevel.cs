namespace MoxGame;

/// <summary>The size of an ordinary red envelope. The server knows it by name.</summary>
public enum NormalGetRedLevel
{
    high,
    middle,
    low,
}
