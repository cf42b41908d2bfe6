namespace MoxGame;

/// <summary>The resource of a grant or a cost. The server knows it by number.</summary>
public enum AddRewardType
{
    Exp,

    /// <summary>Coins.</summary>
    Diamond,
}
