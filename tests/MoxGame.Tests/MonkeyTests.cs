using System.Globalization;

namespace MoxGame.Tests;

/// <summary>
/// A random player, against the real server. A failure names its seed, which MOXFARM_SEED plays again; MOXFARM_JOURNAL
/// names a file for all its steps.
/// </summary>
public class MonkeyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_monkey_plays_for_hours_across_days_and_restarts_and_finds_the_farm_again(bool faults) =>
        // It fails on any throw, on a screen with no way home and, without faults, on counters unlike the server's.
        Monkey.Loose(new MonkeyTrip(Seed(), Runs: 4, StepsPerRun: 150, faults));

    private static int Seed() => Environment.GetEnvironmentVariable("MOXFARM_SEED") is { Length: > 0 } seed
        ? int.Parse(seed, CultureInfo.InvariantCulture)
        : Random.Shared.Next();
}
