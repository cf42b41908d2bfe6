namespace MoxGame;

/// <summary>One withdrawal option.</summary>
public sealed class TXConfigSheetDatas
{
    public object? sort;
    public object? id;

    /// <summary>Hundredths of a yuan.</summary>
    public object? amount;

    public object? isTrue;
    public object? levelLimit;
    public object? needCheck;
    public object? txLimit;
    public object? videoCountLimit;

    /// <summary>Withdrawals allowed a day.</summary>
    public object? txCount;
}
