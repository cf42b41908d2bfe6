using System.Text.Json.Serialization;

namespace MoxGame;

/// <summary>What a free red envelope held.</summary>
public sealed class NormalGetRed : DataBase
{
    public object? RedMoney;
    public object? Exp;
    public object? TJHC;

    /// <summary>Where the fly-in starts; filled in by the reward flow.</summary>
    [JsonIgnore]
    public Vector2 redStartPos;
}
