using System.Globalization;

namespace MoxGame;

/// <summary>One withdrawal option in text form. The amount is in hundredths of a yuan.</summary>
public sealed record CollectMoneyData(
    string id,
    string amount,
    string needCheck,
    string videoCountLimit,
    string sort,
    string levelLimit,
    string isTrue,
    string txCount,
    string txLimit)
{
    private const int RedsPerFen = Money.RedsPerYuan / Money.FenPerYuan;

    public int CostInReds => amount.ToInt() * RedsPerFen;

    /// <summary>Whether the three values that the page relies on are numbers that it can use.</summary>
    public bool IsWellFormed =>
        double.TryParse(id, NumberStyles.Float, CultureInfo.InvariantCulture, out _)
        && WholeNumber(amount) is >= 0 and <= int.MaxValue / RedsPerFen
        && WholeNumber(txCount) is not null;

    public static CollectMoneyData From(TXConfigSheetDatas option) => new(
        option.id.ToSelfString(),
        option.amount.ToSelfString(),
        option.needCheck.ToSelfString(),
        option.videoCountLimit.ToSelfString(),
        option.sort.ToSelfString(),
        option.levelLimit.ToSelfString(),
        option.isTrue.ToSelfString(),
        option.txCount.ToSelfString(),
        option.txLimit.ToSelfString());

    private static int? WholeNumber(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
