namespace MoxGame;

/// <summary>The life cycles, in the order in which they are offered a new object.</summary>
public enum LifeName
{
    INIT,
    UPDATE,
}
