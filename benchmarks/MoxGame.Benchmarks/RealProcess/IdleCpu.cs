using System.Diagnostics;
using System.Globalization;
using MoxGame.Desktop.Tests;

namespace MoxGame.Benchmarks;

/// <summary>
/// The real executable on a returning player's farm under a virtual display: the processor time that it takes over a
/// window of seconds, in view at its default size and minimised, and its resident memory.
/// </summary>
public sealed class IdleCpu : IMeasurement
{
    // The kernel counts in clock ticks, which are a hundredth of a second on every Linux that the game runs on.
    private const double ClockTicksPerSecond = 100;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Window = TimeSpan.FromSeconds(20);

    public void Run()
    {
        using var display = new VirtualDisplay();
        using var player = new ReturningPlayer(display);
        using var game = new RealWindow(display, player.DataPath, ["--renderer", "raster"], ReturningPlayer.Environment(display));
        game.WaitUntil(static () => Scenes.Find("GameView") is not null);
        Thread.Sleep(Settling);
        var id = game.Process.Id;
        Console.WriteLine($"  idle farm at {game.Size.Width}×{game.Size.Height}: {ShareOfOneCore(id):P1} of one core");
        PrintMemory(id);

        game.Minimize();
        game.WaitUntil(static () => App.IsPaused);
        Thread.Sleep(Settling);
        Console.WriteLine($"  minimised: {ShareOfOneCore(id):P1} of one core");
        PrintMemory(id);

        game.Restore();
        game.WaitUntil(static () => !App.IsPaused);
        game.Close();
    }

    private static double ShareOfOneCore(int id)
    {
        var clock = Stopwatch.StartNew();
        var before = ProcessorTicks(id);
        Thread.Sleep(Window);
        var ticks = ProcessorTicks(id) - before;
        return ticks / ClockTicksPerSecond / clock.Elapsed.TotalSeconds;
    }

    /// <summary>User and system time of all the process's threads.</summary>
    private static long ProcessorTicks(int id)
    {
        var stat = File.ReadAllText($"/proc/{id}/stat");

        // The name in brackets may hold spaces; the fields after it are counted from the state, the third.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return Parse(fields[14 - 3]) + Parse(fields[15 - 3]);
    }

    private static void PrintMemory(int id)
    {
        var status = File.ReadAllLines($"/proc/{id}/status");
        string Field(string name) => status.Single(line => line.StartsWith(name + ":", StringComparison.Ordinal))
            [(name.Length + 1)..].Trim();
        Console.WriteLine($"    resident {Field("VmRSS")} (peak {Field("VmHWM")}), {Field("Threads")} threads");
    }

    private static long Parse(string number) => long.Parse(number, CultureInfo.InvariantCulture);
}
