namespace MoxGame;

/// <summary>The player's currencies.</summary>
public enum CurrType
{
    Exp,

    /// <summary>Coins.</summary>
    Dia,

    /// <summary>Red envelopes, 10,000 to the yuan.</summary>
    Red,

    /// <summary>The windfall, in hundredths of a yuan.</summary>
    TJHC,

    /// <summary>Reds put into the piggy bank today.</summary>
    PoxRed,

    /// <summary>Reds in the piggy bank that can be moved to the balance.</summary>
    TxPoxRed,
}
