namespace MoxGame;

/// <summary>The reply to a grant or a cost of coins or experience.</summary>
public sealed class NormalGetDiamond : DataBase
{
    /// <summary>1 when it was accepted.</summary>
    public object? Success;
}
