using System.Diagnostics;

namespace MoxGame.Benchmarks;

/// <summary>
/// A day on the farm, headless with the manual clock: the memory held after each few hours, which must not grow.
/// A frame stands for half a second; the picture is drawn every simulated minute and the sky is tapped every ten.
/// The benchmark's host keeps only the latest log lines and forgets the request addresses at each reading, so that
/// what it holds stays small and what grows is the game's or the server's.
/// </summary>
public sealed class LongDay : IMeasurement
{
    private const int Hours = 24;
    private const int HoursBetweenReadings = 3;
    private const float FrameSeconds = 0.5f;
    private const int LinesKept = 200;

    public void Run() => Play.Once(static game =>
    {
        using var window = new OffscreenWindow();
        game.FrameSeconds = FrameSeconds;
        game.LogLimit = LinesKept;
        var framesAMinute = (int)(60 / FrameSeconds);
        var clock = Stopwatch.StartNew();
        Print(game, 0);
        for (var minute = 1; minute <= Hours * 60; minute++)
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

            if (minute % (HoursBetweenReadings * 60) == 0)
            {
                Print(game, minute / 60);
            }
        }

        Console.WriteLine($"    {clock.Elapsed.TotalSeconds:F0} s of real time for {Hours} hours");
    });

    private static void Print(Play game, int hour)
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        GC.WaitForPendingFinalizers();
        using var process = Process.GetCurrentProcess();
        var requests = game.Host.Network.Sent.Count;
        game.Host.Network.Sent.Clear();
        Console.WriteLine(
            $"  hour {hour,2} ({Time.Now:MM-dd HH:mm}): managed {managed / 1e6,6:F1} MB, "
            + $"resident {process.WorkingSet64 / 1e6,6:F1} MB; {game.LinesLogged} lines logged, "
            + $"{requests} requests since the last reading");
    }
}
