namespace MoxGame;

/// <summary>The verdicts of the real-name check, as the server and the key-value store number them.</summary>
public enum AgeCheck
{
    Unverified = -1,
    Minor = 0,
    Adult = 1,
}

/// <summary>The reply to the real-name check (ShiMing RenZheng).</summary>
public sealed class SMRZData : DataBase
{
    /// <summary>An <see cref="AgeCheck"/>.</summary>
    public object? Adult;
}
