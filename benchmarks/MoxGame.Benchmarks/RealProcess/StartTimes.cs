using MoxGame.Desktop.Tests;

namespace MoxGame.Benchmarks;

/// <summary>
/// The real executable under a virtual display, raster, built-in server included: from the process's start to its
/// first frame, with an empty data folder and a returning player's, and to the returning player's farm.
/// </summary>
public sealed class StartTimes : IMeasurement
{
    private const int Starts = 5;

    // What the launch waits whatever the machine: the pause before the login view, and the loading bar's run.
    private const double FixedWaitSeconds = 0.7 + 1.0;

    public void Run()
    {
        using var display = new VirtualDisplay();
        using var player = new ReturningPlayer(display);
        var empty = new Samples();
        var firstFrame = new Samples();
        var farm = new Samples();
        for (var start = 0; start < Starts; start++)
        {
            using (var fresh = new TempFolder())
            {
                empty.Add(ReturningPlayer.TimeStart(display, fresh.Path, "first-frame")["first-frame"]);
            }

            var moments = ReturningPlayer.TimeStart(display, player.DataPath, "first-frame", "farm");
            firstFrame.Add(moments["first-frame"]);
            farm.Add(moments["farm"]);
        }

        empty.PrintSeconds("first frame, empty data folder");
        firstFrame.PrintSeconds("first frame, returning player");
        farm.PrintSeconds("farm, returning player");
        Console.WriteLine(
            $"    of which fixed waits {FixedWaitSeconds:F1} s; the rest {farm.Median / 1000 - FixedWaitSeconds:F3} s");
    }
}
