namespace MoxGame.Server;

/// <summary>What a reward may pay; each amount is drawn from its range.</summary>
public sealed record Prize
{
    /// <summary>How likely this prize is, relative to the others of its list.</summary>
    public int Weight { get; init; } = 1;

    public AmountRange Reds { get; init; }
    public AmountRange Coins { get; init; }
    public AmountRange Exp { get; init; }

    /// <summary>Reds put in the piggy bank.</summary>
    public AmountRange Savings { get; init; }

    /// <summary>Hundredths of a yuan towards the windfall goal.</summary>
    public AmountRange Windfall { get; init; }

    /// <summary>Pieces of a chip.</summary>
    public AmountRange Pieces { get; init; }
}
