using System.Diagnostics;
using System.Globalization;
using MoxGame.Desktop.Tests;

namespace MoxGame.Benchmarks;

/// <summary>
/// The real executable on a returning player's farm under a virtual display: the processor time that it takes over a
/// window of seconds and the frames it draws a second, in view at its default size, at 1080×1920, back at its default
/// size and minimised, and its resident memory.
/// </summary>
public sealed class IdleCpu : IMeasurement
{
    // The kernel counts in clock ticks, which are a hundredth of a second on every Linux that the game runs on.
    private const double ClockTicksPerSecond = 100;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    // The farm gathers its bubbles and has the butterfly come by in its first minute: measured earlier, it is idler
    // than it will stay.
    private static readonly TimeSpan Gathering = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Window = TimeSpan.FromSeconds(20);

    public void Run()
    {
        // Room for a window of 1080×1920 with its frame.
        using var display = new VirtualDisplay(1300, 2100);
        using var player = new ReturningPlayer(display);
        using var game = player.OpenFarm();
        Thread.Sleep(Gathering);
        var size = game.Size;
        Measure(game, $"idle farm at {size.Width}×{size.Height}");
        game.Resize(1080, 1920);
        Thread.Sleep(Settling);
        Measure(game, "idle farm at 1080×1920");
        game.Resize(size.Width, size.Height);
        Thread.Sleep(Settling);
        Measure(game, $"back at {size.Width}×{size.Height}");

        game.Minimize();
        game.AssertEventually(static () => App.IsPaused);
        Thread.Sleep(Settling);
        Measure(game, "minimised");

        game.Restore();
        game.AssertEventually(static () => !App.IsPaused);
        game.Close();
    }

    private static void Measure(RealWindow game, string label)
    {
        var id = game.Process.Id;
        var frames = game.Ask(static () => Time.FrameCount);
        var clock = Stopwatch.StartNew();
        var before = ProcessorTicks(id);
        Thread.Sleep(Window);
        var ticks = ProcessorTicks(id) - before;
        var seconds = clock.Elapsed.TotalSeconds;
        frames = game.Ask(static () => Time.FrameCount) - frames;
        Console.WriteLine(
            $"  {label}: {ticks / ClockTicksPerSecond / seconds:P1} of one core, {frames / seconds:F1} frames a second");
        PrintMemory(id);
    }

    /// <summary>User and system time of all the process's threads.</summary>
    internal static long ProcessorTicks(int id)
    {
        var stat = File.ReadAllText($"/proc/{id}/stat");

        // The name in brackets may hold spaces; the fields after it are counted from the state, the third.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return Parse(fields[14 - 3]) + Parse(fields[15 - 3]);
    }

    internal static void PrintMemory(int id)
    {
        var status = File.ReadAllLines($"/proc/{id}/status");
        string Field(string name) => status.Single(line => line.StartsWith(name + ":", StringComparison.Ordinal))
            [(name.Length + 1)..].Trim();
        Console.WriteLine($"    resident {Field("VmRSS")} (peak {Field("VmHWM")}), {Field("Threads")} threads");
    }

    internal static long Parse(string number) => long.Parse(number, CultureInfo.InvariantCulture);
}
