namespace MoxGame;

/// <summary>The kind of build. <see cref="NoNet"/> answers from local tables instead of a server.</summary>
public enum DevelopType
{
    Debug,
    Release,
    NoNet,
}
