namespace MoxGame;

/// <summary>A place on the farm that something can be sent to.</summary>
public sealed class Node : Component
{
    /// <summary>Nobody has taken the place.</summary>
    public bool isNull = true;

    public Transform nodePos => Transform;
}
