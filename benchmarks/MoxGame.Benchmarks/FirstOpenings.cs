using System.Diagnostics;
using System.Reflection;
using MoxGame.UI;

namespace MoxGame.Benchmarks;

/// <summary>
/// The first opening of every view on a returning player's farm, by template path: building it, its show and the
/// frame that first draws it, at 720×1280; and its opening again after the player has rested. Each is closed again
/// before the next opens. The launch prepares code and pictures ahead, as for a player.
/// </summary>
public class FirstOpenings : IMeasurement
{
    private const double AimMilliseconds = 33;

    protected virtual bool PreparesAhead => true;

    public void Run() => Play.Once(Measure, new Setup { PreparesAhead = PreparesAhead });

    private static void Measure(Play game)
    {
        using var window = new OffscreenWindow();
        window.Frame();

        // A real window draws all through the loading, whose frames start and then take in the pictures made ahead.
        Stage.WaitForBackground();
        window.Frame();
        var paths = typeof(ViewBase).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(ViewBase)))
            .SelectMany(type => type.GetCustomAttributes<BindPrefab>())
            .Select(bind => bind.Path)
            .Where(path => !UIManager.Inst.HasView(path))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();

        var missingData = new HashSet<string>(StringComparer.Ordinal);
        var times = new List<(string Path, double Milliseconds, string Note)>();
        foreach (var path in paths)
        {
            var (shown, built, drawn) = Open(path);
            var faults = game.TakeFaults();
            Close(path);
            Rest();
            var (_, againBuilt, againDrawn) = Open(path);
            Close(path);
            var threw = faults.Length > 0 || missingData.Contains(path);
            var note = (shown ? threw ? "threw without its data; " : "" : "not opened; ")
                + $"built {built:F1}, drawn {drawn:F1}; after a rest {againBuilt:F1} and {againDrawn:F1}";
            times.Add((path, built + drawn, note));
        }

        var sorted = times.OrderBy(time => time.Milliseconds).ToList();
        var (worstPath, worst, _) = sorted[^1];
        Console.WriteLine(
            $"  {times.Count} views: median {sorted[sorted.Count / 2].Milliseconds:F1} ms, "
            + $"worst {worst:F1} ms ({worstPath})");
        foreach (var (path, milliseconds, note) in sorted.AsEnumerable().Reverse())
        {
            var mark = milliseconds > AimMilliseconds ? " over the aim" : "";
            Console.WriteLine($"    {milliseconds,7:F1} ms  {path,-38} {note}{mark}");
        }

        (bool Shown, double Built, double Drawn) Open(string path)
        {
            var start = Stopwatch.GetTimestamp();
            object? root;
            try
            {
                root = UIManager.Inst.ShowView(path);
            }
            catch (Exception exception) when (exception is NullReferenceException or InvalidCastException)
            {
                // A view that needs its data may refuse to show without it; its template was still built.
                root = UIManager.Inst.HasView(path) ? (object)path : null;
                missingData.Add(path);
            }

            var built = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = Stopwatch.GetTimestamp();
            window.Frame();
            return (root is not null, built, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // The player moves the pointer and then leaves the game alone: the copies of the closed view's pictures go.
        void Rest()
        {
            Input.MovePointer(Vector2.Zero);
            for (var frame = 0; frame < 5 * 60; frame++)
            {
                window.Frame();
            }
        }

        void Close(string path)
        {
            UIManager.Inst.HideView(path);
            game.Settle();
            game.TakeFaults();
            window.Frame();
        }
    }
}
