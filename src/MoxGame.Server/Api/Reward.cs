/*
 * Adds rewards amount by amount, and draws one from the ranges of a prize.
 */
namespace MoxGame.Server;

/// <summary>The amounts of one reward.</summary>
internal readonly record struct Reward(int Red = 0, int Diamond = 0, int Exp = 0, int PotRed = 0, int Windfall = 0)
{
    public static Reward operator +(Reward a, Reward b) =>
        new(a.Red + b.Red, a.Diamond + b.Diamond, a.Exp + b.Exp, a.PotRed + b.PotRed, a.Windfall + b.Windfall);

    /// <summary>
    /// The dice are used in this order, so another order would give other amounts from the same
    /// seed.
    /// </summary>
    public static Reward Draw(Prize prize, Random dice) => new(
        prize.Reds.Draw(dice),
        prize.Coins.Draw(dice),
        prize.Exp.Draw(dice),
        prize.Savings.Draw(dice),
        prize.Windfall.Draw(dice));
}
