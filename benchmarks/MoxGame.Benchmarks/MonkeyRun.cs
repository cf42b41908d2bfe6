using System.Diagnostics;
using MoxGame.Testing;

namespace MoxGame.Benchmarks;

/// <summary>The long form of the monkey test: at least three runs, and as many as the hours of game time take.</summary>
public static class MonkeyRun
{
    private const int StepsPerRun = 200;

    // Measured: a step lets about forty minutes of game time pass, most of it while the app is away or overnight.
    private const double HoursPerRun = StepsPerRun * 40 / 60.0;

    public static void Run(double hours, int seed, bool faults)
    {
        var runs = Math.Max(3, (int)Math.Ceiling(hours / HoursPerRun));
        var trip = new MonkeyTrip(seed, runs, StepsPerRun, faults);
        Console.WriteLine($"Monkey with seed {seed}, faults {faults}: {runs} runs of {StepsPerRun} steps");
        var clock = Stopwatch.StartNew();
        Monkey.Loose(trip);
        Console.WriteLine($"  {trip.Journal.Count} steps, {trip.Played} of game time, in {clock.Elapsed} of real time");
    }
}
