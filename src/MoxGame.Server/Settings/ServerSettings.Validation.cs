using System.Text.Json;

namespace MoxGame.Server;

public sealed partial record ServerSettings
{
    /// <summary>
    /// The most that one setting may pay at a time. The game holds its balances in 32 bits, and this leaves room
    /// for a thousand such payments, so that the few that one reply adds up cannot overflow.
    /// </summary>
    public const int MaxPayout = int.MaxValue / 1000;

    /// <summary>Rejects at start-up what would otherwise fail in the middle of some player's request.</summary>
    internal void Validate()
    {
        Require(Scrambler.IsUsable(CutTable), "cutTable needs adjoining pieces within 12 characters, then the rest");
        Require(Alphabet.Length > 0 && Alphabet.All(char.IsAsciiLetter), "alphabet needs ASCII letters");
        Require(MaxRequestBytes > 0 && WindfallGoal > 0, "maxRequestBytes and windfallGoal must be positive");

        // Starting balances and daily limits pay nothing at a time, so only the sign holds them back.
        (string Name, int Value, int Max)[] amounts =
        [
            (nameof(StartingCoins), StartingCoins, int.MaxValue),
            (nameof(StartingReds), StartingReds, int.MaxValue),
            (nameof(VideosPerDay), VideosPerDay, int.MaxValue),
            (nameof(SpinsPerDay), SpinsPerDay, int.MaxValue),
            (nameof(BarrageLength), BarrageLength, int.MaxValue),
            (nameof(MaxResourceChange), MaxResourceChange, MaxPayout),
            (nameof(InvitationReds), InvitationReds, MaxPayout),
            (nameof(DailySignReds), DailySignReds, MaxPayout),
            (nameof(FirstEnvelopeReds), FirstEnvelopeReds, MaxPayout),
            (nameof(FirstEnvelopeSavings), FirstEnvelopeSavings, MaxPayout),
            (nameof(TutorialSkipReds), TutorialSkipReds, MaxPayout),
        ];
        foreach (var (name, value, max) in amounts)
        {
            Require(value >= 0 && value <= max, $"{JsonNamingPolicy.CamelCase.ConvertName(name)} must be 0 to {max}");
        }

        var videoLists = VideoPrizes.Values.Append(DefaultVideoPrizes).ToList();
        Require(videoLists.All(prizes => prizes.Count > 0), "every video needs a prize");
        var drawn = videoLists.SelectMany(prizes => prizes).Concat(BonusPrizes).ToList();
        Require(drawn.All(prize => prize.Weight > 0), "prize weights must be positive");
        Require(
            drawn.Concat(Envelopes.Values).All(prize => Largest(prize) <= MaxPayout),
            $"a prize's weight and amounts can be at most {MaxPayout}");

        Require(
            Chips.Count == 4 && Chips.DistinctBy(chip => chip.Id).Count() == 4
                && Chips.All(chip => chip.Days > 0 && chip.Pieces > chip.StartingPieces),
            "chips needs four entries with distinct ids, a period, and more pieces than they start with");
        Require(
            Chips.All(chip => chip.Yuan is >= 0 and <= MaxPayout / ChipPrize.HundredthsPerYuan),
            $"a chip's yuan must be from 0 to {MaxPayout / ChipPrize.HundredthsPerYuan}");
        Require(
            Withdrawals.DistinctBy(option => option.Id).Count() == Withdrawals.Count
                && Withdrawals.All(option => option is { Id: > 0, Amount: > 0 }),
            "withdrawals need distinct positive ids and positive amounts");
        Require(AppUpdate is null || Version.TryParse(AppUpdate.Version, out _), "appUpdate needs a dotted version");
    }

    private static int Largest(Prize prize) => new[]
    {
        prize.Weight, prize.Reds.Max, prize.Coins.Max, prize.Exp.Max, prize.Savings.Max, prize.Windfall.Max,
        prize.Pieces.Max,
    }.Max();

    private static void Require(bool holds, string rule)
    {
        if (!holds)
        {
            throw new InvalidDataException($"Bad server settings: {rule}.");
        }
    }
}
