using System.Diagnostics;
using SkiaSharp;
using MoxGame.Desktop.Tests;

namespace MoxGame.Benchmarks;

/// <summary>
/// A monkey plays the real executable in its window, clicking what can be clicked, and every minute drags the window
/// up through sizes to 1440×2560 and back; then the resident memory at the default size, beside that on the farm.
/// </summary>
public sealed class PlayedWindow : IMeasurement
{
    private const int LargeHeight = 2560;
    private const int DragSteps = 10;
    private const int Seed = 16;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan DragEvery = TimeSpan.FromMinutes(1);

    /// <summary>Minutes of play; an hour is what a player's evening looks like.</summary>
    public static double Minutes { get; set; } = 3;

    public void Run()
    {
        // Room for the largest window with its frame.
        using var display = new VirtualDisplay(1600, 2700);
        using var player = new ReturningPlayer(display);
        using var game = player.OpenFarm();
        Thread.Sleep(Settling);
        var size = game.Size;
        Console.WriteLine($"  {"",-28} {MemoryReading.Heading}");
        Print(game, "on the farm");

        var random = new Random(Seed);
        var clock = Stopwatch.StartNew();
        var (clicks, drags, nextDrag) = (0, 0, TimeSpan.Zero);
        while (clock.Elapsed < TimeSpan.FromMinutes(Minutes))
        {
            if (clock.Elapsed >= nextDrag)
            {
                Drag(game, size);
                (drags, nextDrag) = (drags + 1, nextDrag + DragEvery);
            }

            if (game.Ask(static () => App.IsPaused))
            {
                game.Restore();
            }

            var aim = new Vector2(random.Next(-500, 500), random.Next(-900, 900));
            game.Click(game.Ask(random.Next(), PickTarget) ?? aim);
            clicks++;
            Thread.Sleep(random.Next(100, 1000));
        }

        game.Resize(size.Width, size.Height);
        Thread.Sleep(Settling);
        Print(game, $"after {clock.Elapsed.TotalMinutes:F0} minutes at {size.Width}×{size.Height}");
        Console.WriteLine($"  ({clicks} clicks, {drags} drags)");
    }

    /// <summary>Read inside the game's process, where the parts of its memory are known.</summary>
    private static void Print(RealWindow game, string label) =>
        Console.WriteLine($"  {label,-28} {game.Ask(static () => MemoryReading.Take().ToString())}");

    private static void Drag(RealWindow game, SKSizeI size)
    {
        for (var step = 1; step <= 2 * DragSteps; step++)
        {
            var share = step <= DragSteps ? step : 2 * DragSteps - step;
            var height = size.Height + (LargeHeight - size.Height) * share / DragSteps / 16 * 16;
            game.Resize(height * 9 / 16, height);
        }
    }

    /// <summary>The middle of a button that a click would reach, other than one that ends the game.</summary>
    private static Vector2? PickTarget(int roll)
    {
        var targets = new List<Vector2>();
        foreach (var root in Scenes.Roots)
        {
            foreach (var button in root.Object.GetComponentsInChildren<Button>())
            {
                var middle = button.Transform.WorldRect.Center;
                var isReached = HitTest.At(middle)?.Transform.IsWithin(button.Transform) == true;
                if (button.IsUsable && isReached && Screen.Rect.Contains(middle)
                    && !button.Object.Path.Contains("Exit", StringComparison.OrdinalIgnoreCase))
                {
                    targets.Add(middle);
                }
            }
        }

        return targets.Count == 0 ? null : targets[roll % targets.Count];
    }
}
