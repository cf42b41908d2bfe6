using System.Diagnostics;
using System.Globalization;

namespace MoxGame.Benchmarks;

/// <summary>
/// A day on the farm, headless with the manual clock: the memory held at each hour, which must not grow.
/// A frame stands for half a second; the picture is drawn every simulated minute and the sky is tapped every ten.
/// The benchmark's host keeps only the latest log lines and forgets the request addresses at each reading, so that
/// what it holds stays small and what grows is the game's or the server's.
/// </summary>
public sealed class LongDay : IMeasurement
{
    private const float FrameSeconds = 0.5f;
    private const int LinesKept = 200;

    // The runtime compiles the rare paths, and compiles again, optimised, what runs often, as they first come by.
    private const int WarmUpHours = 6;

    /// <summary>Simulated hours; a longer run shows whether what still rises after the warm-up levels off.</summary>
    public static int Hours { get; set; } = 24;

    public void Run() => Play.Once(Hours, static (game, hours) =>
    {
        using var window = new OffscreenWindow();
        game.FrameSeconds = FrameSeconds;
        game.LogLimit = LinesKept;
        var framesAMinute = (int)(60 / FrameSeconds);
        var clock = Stopwatch.StartNew();
        var readings = new List<MemoryReading>();
        Console.WriteLine($"  hour  clock       {MemoryReading.Heading}  requests  (MB)");
        Read(game, readings);
        for (var minute = 1; minute <= hours * 60; minute++)
        {
            for (var frame = 0; frame < framesAMinute; frame++)
            {
                game.Tick();
            }

            window.Draw();
            if (minute % 10 == 0)
            {
                game.Tap(Screen.Rect.Max - Vector2.One);
            }

            if (minute % 60 == 0)
            {
                Read(game, readings);
            }
        }

        Console.WriteLine($"    {clock.Elapsed.TotalSeconds:F0} s of real time for {hours} hours, "
            + $"{game.LinesLogged} lines logged");
        PrintSlope(readings, WarmUpHours);
        if (hours / 2 > WarmUpHours)
        {
            PrintSlope(readings, hours / 2);
        }

        Console.WriteLine($"    {MemoryReading.CacheLimits()}");
        if (MemoryReading.ReturnFreeMemory())
        {
            var resident = MemoryReading.Take().Resident;
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"    with the allocator's free pages handed back at the end: resident {resident:F1} MB, "
                + $"{readings[^1].Resident - resident:F1} MB less"));
        }
    });

    private static void Read(Play game, List<MemoryReading> readings)
    {
        var reading = MemoryReading.Take();
        var requests = game.Host.Network.Sent.Count;
        game.Host.Network.Sent.Clear();
        Console.WriteLine($"  {readings.Count,4}  {Time.Now:MM-dd HH:mm} {reading} {requests,9}");
        readings.Add(reading);
    }

    /// <summary>The least-squares slope of each figure, in megabytes an hour, from that hour to the end.</summary>
    private static void PrintSlope(List<MemoryReading> readings, int fromHour)
    {
        var after = readings[fromHour..];
        if (after.Count < 2)
        {
            return;
        }

        string Slope(Func<MemoryReading, double?> figure)
        {
            var meanHour = (fromHour + readings.Count - 1) / 2.0;
            var meanValue = after.Average(reading => figure(reading) ?? 0);
            var (covariance, variance) = (0.0, 0.0);
            for (var i = 0; i < after.Count; i++)
            {
                var x = fromHour + i - meanHour;
                covariance += x * ((figure(after[i]) ?? 0) - meanValue);
                variance += x * x;
            }

            return (covariance / variance).ToString("+0.000;-0.000", CultureInfo.InvariantCulture);
        }

        Console.WriteLine(
            $"    per hour from hour {fromHour}: resident {Slope(r => r.Resident)} MB, code {Slope(r => r.Code)}, "
            + $"managed {Slope(r => r.ManagedCommitted)} (live {Slope(r => r.ManagedLive)}), "
            + $"native {Slope(r => r.NativeHeld)} (in use {Slope(r => r.NativeInUse)}), "
            + $"Skia {Slope(r => r.SkiaCache + r.FontCache)}");
    }
}
