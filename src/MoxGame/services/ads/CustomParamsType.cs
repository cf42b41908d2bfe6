namespace MoxGame;

/// <summary>How many of a request's arguments a pacing rule takes.</summary>
public enum CustomParamsType
{
    None,
    T1,
    T2,
    T3,
}
