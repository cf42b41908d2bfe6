namespace MoxGame;

/// <summary>One of the player's own withdrawals (TiXian).</summary>
public sealed class PersonalTiXianData
{
    /// <summary>Unix seconds.</summary>
    public object? optime;

    /// <summary>Hundredths of a yuan.</summary>
    public object? amount;
}
