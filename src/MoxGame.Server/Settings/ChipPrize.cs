namespace MoxGame.Server;

/// <summary>A cash prize whose pieces are collected within a period of days, after which it is renewed.</summary>
public sealed record ChipPrize(int Id, int Days, string Title, int Yuan, int Pieces, int StartingPieces)
{
    internal const int HundredthsPerYuan = 100;

    /// <summary>The period's name on the wire, which also names the picture.</summary>
    internal string Category => $"{Days}day";

    internal long PeriodSeconds => Days * TimeSpan.SecondsPerDay;

    /// <summary>The prize in hundredths of a yuan, as the ledger keeps it.</summary>
    internal int Hundredths => Yuan * HundredthsPerYuan;
}
