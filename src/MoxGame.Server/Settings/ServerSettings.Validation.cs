namespace MoxGame.Server;

public sealed partial record ServerSettings
{
    /// <summary>Rejects at start-up what would otherwise fail in the middle of some player's request.</summary>
    internal void Validate()
    {
        Require(Scrambler.IsUsable(CutTable), "cutTable needs adjoining pieces within 12 characters, then the rest");
        Require(Alphabet.Length > 0 && Alphabet.All(char.IsAsciiLetter), "alphabet needs ASCII letters");
        Require(MaxRequestBytes > 0 && WindfallGoal > 0, "maxRequestBytes and windfallGoal must be positive");

        int[] amounts =
        [
            StartingCoins, StartingReds, VideosPerDay, SpinsPerDay, MaxResourceChange, InvitationReds, DailySignReds,
            FirstEnvelopeReds, FirstEnvelopeSavings, TutorialSkipReds, BarrageLength,
        ];
        Require(amounts.All(amount => amount >= 0), "amounts and limits cannot be negative");

        var videoLists = VideoPrizes.Values.Append(DefaultVideoPrizes).ToList();
        Require(videoLists.All(prizes => prizes.Count > 0), "every video needs a prize");
        Require(
            videoLists.SelectMany(prizes => prizes).Concat(BonusPrizes).All(prize => prize.Weight > 0),
            "prize weights must be positive");

        Require(
            Chips.Count == 4 && Chips.DistinctBy(chip => chip.Id).Count() == 4
                && Chips.All(chip => chip.Days > 0 && chip.Pieces > chip.StartingPieces),
            "chips needs four entries with distinct ids, a period, and more pieces than they start with");
        Require(
            Withdrawals.DistinctBy(option => option.Id).Count() == Withdrawals.Count
                && Withdrawals.All(option => option is { Id: > 0, Amount: > 0 }),
            "withdrawals need distinct positive ids and positive amounts");
        Require(AppUpdate is null || Version.TryParse(AppUpdate.Version, out _), "appUpdate needs a dotted version");
    }

    private static void Require(bool holds, string rule)
    {
        if (!holds)
        {
            throw new InvalidDataException($"Bad server settings: {rule}.");
        }
    }
}
