namespace MoxGame;

/// <summary>Where the hot update looks for its bundles.</summary>
public enum LoadLocation
{
    Streaming,
    Cache,
}
