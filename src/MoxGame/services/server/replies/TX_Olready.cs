namespace MoxGame;

/// <summary>What the player has already withdrawn (TX) today.</summary>
public sealed class TX_Olready : DataBase
{
    public TX_OlreadyTXData[]? TXData;
    public object?[]? olreadytx;

    /// <summary>The server's balance, which replaces the game's.</summary>
    public object? Red;

    /// <summary>The ids of the options under review.</summary>
    public object?[]? checkingid;
}

/// <summary>How often one withdrawal option was used.</summary>
public sealed class TX_OlreadyTXData
{
    public object? id;
    public object? Times;
}
