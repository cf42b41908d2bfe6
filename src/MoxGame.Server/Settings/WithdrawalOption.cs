namespace MoxGame.Server;

/// <summary>One button of the withdrawal page. <paramref name="Amount"/> is in hundredths of a yuan.</summary>
public sealed record WithdrawalOption(int Id, int Amount, int TimesPerDay, bool NeedsReview = false)
{
    internal long CostInReds => Amount * 100L;
}
