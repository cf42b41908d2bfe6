namespace MoxGame;

/// <summary>The units of the play money: balances count reds, withdrawals and the windfall count fen.</summary>
public static class Money
{
    public const int RedsPerYuan = 10_000;
    public const int FenPerYuan = 100;

    /// <summary>An amount in yuan with as many decimals as it needs, up to seven digits in all.</summary>
    public static string InYuan(object? amount, int unitsPerYuan) => (amount.ToFloat() / unitsPerYuan).ToSelfString();
}
