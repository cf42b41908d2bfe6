namespace MoxGame;

/// <summary>The reply to the start of a video.</summary>
public sealed class RewardVideoFirst : DataBase
{
    /// <summary>The start key, which the later reports of this video repeat.</summary>
    public object? skey;
}
