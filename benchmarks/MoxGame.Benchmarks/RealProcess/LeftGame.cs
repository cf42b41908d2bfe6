using System.Diagnostics;
using MoxGame.Desktop.Tests;
using MoxGame.UI;

namespace MoxGame.Benchmarks;

/// <summary>
/// A returning player's game in the real executable at one window size, on a virtual display of its own, for
/// measurements of what it costs while nobody touches it.
/// </summary>
internal sealed class LeftGame : IDisposable
{
    public const string SignIn = "UI/MIDDLE_UI/SignInView";
    public const string Offer = AutoOpenViewExtend.PATH;
    public const string Reward = RewardViewExtend.PATH;

    // The kernel counts in clock ticks, which are a hundredth of a second on every Linux that the game runs on.
    private const double ClockTicksPerSecond = 100;

    private readonly VirtualDisplay _display;
    private readonly ReturningPlayer _player;

    /// <summary>Starts the game at the size, the day's sign-in dialog open over the farm as the player finds it.</summary>
    public LeftGame(int width, int height)
    {
        // Room for the window with its frame.
        _display = new VirtualDisplay(Math.Max(1400, width + 220), Math.Max(1100, height + 180));
        _player = new ReturningPlayer(_display);
        Game = _player.OpenFarm();
        if (Game.Size != new SkiaSharp.SKSizeI(width, height))
        {
            Game.Resize(width, height);
        }

        Game.AssertEventually(static () => UIManager.Inst.IsShow(SignIn));
        Label = $"{width}×{height}";
    }

    public RealWindow Game { get; }

    public string Label { get; }

    /// <summary>Closes the day's sign-in dialog with its ✕, once it has come to rest, as a player does.</summary>
    public void CloseSignIn()
    {
        Game.ClickWhenStill("SignInView/parent/Close");
        Game.AssertEventually(static () => !UIManager.Inst.IsShow(SignIn));
    }

    public bool IsShown(string view) => Game.Ask(view, static view => UIManager.Inst.IsShow(view));

    /// <summary>The share of one core that the process took over the time, while the action ran now and then.</summary>
    public double Cpu(TimeSpan length, Action? meanwhile = null)
    {
        var id = Game.Process.Id;
        var clock = Stopwatch.StartNew();
        var before = IdleCpu.ProcessorTicks(id);
        while (clock.Elapsed < length)
        {
            Thread.Sleep(TimeSpan.FromSeconds(1));
            meanwhile?.Invoke();
        }

        return (IdleCpu.ProcessorTicks(id) - before) / ClockTicksPerSecond / clock.Elapsed.TotalSeconds;
    }

    /// <summary>The resident memory as the kernel prints it, in kB.</summary>
    public string Resident()
    {
        foreach (var line in File.ReadLines($"/proc/{Game.Process.Id}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                return line[6..].Trim();
            }
        }

        return "unknown";
    }

    /// <summary>The parts of the memory, read in the game's process after the figures above, as the reading collects.</summary>
    public string Parts() =>
        $"    {MemoryReading.Heading}, of them turned copies\n"
        + $"    {Game.Ask(static () => MemoryReading.Take().ToString())}, {Game.Ask(static () => TurnedCopies.Bytes) / 1e6:F1}";

    /// <summary>The names of the views over the farm.</summary>
    public string Shown() => string.Join(", ", Game.Ask(static () =>
    {
        var shown = new List<string>();
        foreach (var (path, _) in UIManager.Inst.views)
        {
            if (path != GameViewExtend.PATH && UIManager.Inst.IsShow(path))
            {
                shown.Add(path[(path.LastIndexOf('/') + 1)..]);
            }
        }

        return shown.Count == 0 ? ["nothing"] : shown.ToArray();
    }));

    /// <summary>Runs the measurement at each size at once, each game on its own display, and prints what they print.</summary>
    public static void AtBothSizes(Func<LeftGame, string> measure)
    {
        (int Width, int Height)[] sizes = [(540, 960), (1080, 1920)];
        var printed = new string[sizes.Length];
        var runs = new Thread[sizes.Length];
        for (var i = 0; i < sizes.Length; i++)
        {
            var index = i;
            runs[i] = new Thread(() =>
            {
                try
                {
                    using var game = new LeftGame(sizes[index].Width, sizes[index].Height);
                    printed[index] = measure(game);
                    game.Game.Close();
                }
                catch (Exception error)
                {
                    printed[index] = $"  at {sizes[index].Width}×{sizes[index].Height}: failed: {error.Message}";
                }
            });
            runs[i].Start();
        }

        foreach (var run in runs)
        {
            run.Join();
        }

        foreach (var lines in printed)
        {
            Console.WriteLine(lines);
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        _player.Dispose();
        _display.Dispose();
    }
}
