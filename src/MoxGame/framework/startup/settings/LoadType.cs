namespace MoxGame;

/// <summary>Where resources come from: the app, downloaded bundles, or a database, which has no loader.</summary>
public enum LoadType
{
    Resources,
    ABRes,
    DateBase,
}
