/*
 * Fills a cloned row with one withdrawal's time and amount, finding its two texts on first use and
 * keeping them.
 */
using System.Globalization;

namespace MoxGame;

/// <summary>One row of the withdrawal records.</summary>
public sealed class Recorditem : Component
{
    private Text amountTx => field ??= Transform.Require<Text>("amount");

    private Text timeTx => field ??= Transform.Require<Text>("optime");

    public void SetText(PersonalTiXianData record)
    {
        var time = TimeUtil.StampToDateTime(record.optime.ToSelfString());
        // The invariant culture keeps the calendar and separators the same on every device.
        timeTx.Value = time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + "提现";
        amountTx.Value = Money.InYuan(record.amount, Money.FenPerYuan);
    }

    public void Show() => Object.Show();

    public void Hide() => Object.Hide();
}
