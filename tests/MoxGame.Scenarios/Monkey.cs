using System.Globalization;
using MoxGame.UI;

namespace MoxGame.Testing;

/// <summary>How long a monkey plays, and how badly the network treats it.</summary>
public sealed record MonkeyTrip(int Seed, int Runs, int StepsPerRun, bool Faults)
{
    private const string Stamp = "yyyy-MM-dd HH:mm:ss";

    /// <summary>What the monkey did, for the report of a failure; it outlives each run.</summary>
    public List<string> Journal { get; } = [];

    /// <summary>The game time from the first step to the last.</summary>
    public TimeSpan Played
    {
        get
        {
            var stamped = Journal.Where(static step => char.IsAsciiDigit(step[0])).ToList();
            return stamped.Count == 0 ? TimeSpan.Zero : Time(stamped[^1]) - Time(stamped[0]);

            static DateTime Time(string step) =>
                DateTime.ParseExact(step[..Stamp.Length], Stamp, CultureInfo.InvariantCulture);
        }
    }

    internal static string Note(string step) =>
        $"{MoxGame.Engine.Time.Now.ToString(Stamp, CultureInfo.InvariantCulture)} {step}";
}

/// <summary>
/// A player who taps at random on whatever can be tapped, waits, lets days pass, presses the back key and leaves.
/// One seed gives one game, so that a failure can be played again.
/// </summary>
public sealed class Monkey
{
    private const int StepsToLookHome = 40;

    private static readonly string[] CloseNames = ["Close", "close", "CloseBtn", "closeWeb", "HideBtn", "BackBtn", "Done"];

    private static readonly string[] Words = ["张三", "110101199003077777", "13800138000", "12", "小农夫", "a"];

    private readonly Play _game;
    private readonly Random _random;
    private readonly List<string> _journal;

    private Monkey(Play game, int seed, List<string> journal, bool mayLeave) =>
        (_game, _random, _journal, MayLeave) = (game, new Random(seed), journal, mayLeave);

    /// <summary>Whether the back key is pressed, which quits when pressed twice.</summary>
    private bool MayLeave { get; }

    private bool IsOnFarm
    {
        get
        {
            if (!UIManager.Inst.IsShow(GameViewExtend.PATH) || App.IsQuitRequested)
            {
                return false;
            }

            // A default close button hides its view behind the manager's back, so a layer's record can be stale.
            foreach (var path in UIManager.Inst.views.Keys)
            {
                if (UIManager.Inst.GetLayer(path) != UILayer.BASE_UI && UIManager.Inst.IsShow(path))
                {
                    return false;
                }
            }

            return _game.Find("GameView/BuildBtn").Transform is var farm && IsReachable(farm);
        }
    }

    /// <summary>
    /// Lets a monkey loose on the game against the real server. A failure names the seed and the last steps.
    /// </summary>
    public static void Loose(MonkeyTrip trip)
    {
        try
        {
            // Shared types only cross into the runs.
            var shared = (trip.Seed, trip.Runs, trip.StepsPerRun, trip.Faults, trip.Journal);
            Play.Runs(new Setup { Away = 10.Minutes() }, shared, [.. Enumerable.Repeat(Run, trip.Runs)]);
        }
        catch (Exception failure)
        {
            var steps = string.Join("\n  ", trip.Journal.TakeLast(30));
            throw new InvalidOperationException(
                $"The monkey with seed {trip.Seed} (faults: {trip.Faults}) failed. Its last steps:\n  {steps}", failure);
        }
        finally
        {
            if (Environment.GetEnvironmentVariable("MOXFARM_JOURNAL") is { Length: > 0 } file)
            {
                File.WriteAllLines(file, trip.Journal);
            }
        }
    }

    private static void Run(Play game, (int Seed, int Runs, int StepsPerRun, bool Faults, List<string> Journal) trip)
    {
        var run = trip.Journal.Count(static step => step.StartsWith("run ", StringComparison.Ordinal));
        var isLast = run == trip.Runs - 1;
        trip.Journal.Add($"run {run}");
        var random = new Random(trip.Seed + (run * 7919));
        if (trip.Faults)
        {
            game.Host.Network.Disturb(new Random(random.Next()), game.Host.Clock, 0.15, 0.2, 20.Seconds());
        }

        var monkey = new Monkey(game, random.Next(), trip.Journal, mayLeave: !isLast);
        for (var step = 1; step <= trip.StepsPerRun && !App.IsQuitRequested; step++)
        {
            monkey.Step();
            if (step % StepsToLookHome == 0)
            {
                monkey.GoHome();
            }
        }

        if (isLast)
        {
            monkey.GoHome();
            if (!trip.Faults)
            {
                monkey.CheckBalances();
            }
        }

        if (App.IsQuitRequested || random.Next(2) == 0)
        {
            trip.Journal.Add("quit");
            game.Quit();
        }
        else
        {
            trip.Journal.Add("killed");
        }
    }

    private static bool IsReachable(Transform target)
    {
        var middle = target.WorldRect.Center;
        return Screen.Rect.Contains(middle) && HitTest.At(middle)?.Transform.IsWithin(target) == true;
    }

    /// <summary>
    /// Everything that takes a tap now and that a tap on its middle would reach, from back to front. Controls of a view
    /// still opening are left out: by the time they take taps, a video that a slow answer let start may lie over them.
    /// </summary>
    private static List<Transform> Targets()
    {
        var targets = new List<Transform>();
        foreach (var root in Scenes.Roots)
        {
            foreach (var handler in root.Object.GetComponentsInChildren<IPressHandler>())
            {
                var component = (Component)handler;
                if (component.IsRunning && component is not Selectable { IsUsable: false }
                    && !CanvasGroup.Locks(component.Transform) && !targets.Contains(component.Transform) && IsReachable(component.Transform))
                {
                    targets.Add(component.Transform);
                }
            }
        }

        return targets;
    }

    private void Step()
    {
        var roll = _random.Next(100);
        switch (roll)
        {
            case < 55:
                TapSomething();
                break;
            case < 63:
                var point = RandomPoint();
                Note($"tap at {point.X:0} {point.Y:0}");
                _game.Tap(point);
                break;
            case < 67:
                var (from, to) = (RandomPoint(), RandomPoint());
                Note($"drag from {from.X:0} {from.Y:0} to {to.X:0} {to.Y:0}");
                _game.Drag(from, to);
                break;
            case < 70:
                var words = Words[_random.Next(Words.Length)];
                Note($"type {words}");
                _game.Type(words);
                break;
            case < 73 when MayLeave:
                Note("back key");
                _game.Press(Key.Back);
                break;
            case < 88:
                var frames = _random.Next(1, 120);
                Note($"wait {frames} frames");
                _game.Wait(TimeSpan.FromSeconds(frames / 60.0));
                break;
            case < 93:
                var minutes = _random.Next(1, 20);
                Note($"play on for {minutes} minutes");
                _game.FrameSeconds = 0.5f;
                _game.Wait(minutes.Minutes());
                _game.FrameSeconds = 1 / 60f;
                break;
            case < 96:
                var away = TimeSpan.FromMinutes(_random.Next(1, 600));
                Note($"away for {away}");
                _game.Pause();
                _game.SkipTime(away);
                _game.Resume();
                break;
            case < 98:
                Note("next day");
                _game.NextDay();
                break;
            default:
                GoHome();
                break;
        }
    }

    private void TapSomething()
    {
        var targets = Targets();
        if (targets.Count == 0)
        {
            Note("nothing to tap");
            _game.Tick();
            return;
        }

        var target = targets[_random.Next(targets.Count)];
        Note($"tap {target.Object.Path}");
        _game.Tap(target);
    }

    /// <summary>Closes whatever is in front of the farm, the front-most first, and fails when nothing can.</summary>
    private void GoHome()
    {
        Note("go home");
        if (App.IsQuitRequested)
        {
            return;
        }

        var deadline = Time.UnscaledElapsed + 60;
        while (!IsOnFarm)
        {
            _game.Wait(0.5.Seconds());
            if (Targets().FindLast(static target => CloseNames.Contains(target.Name)) is { } close)
            {
                Note($"  close {close.Object.Path}");
                _game.Tap(close);
                deadline = Math.Max(deadline, Time.UnscaledElapsed + 10);
            }
            else if (Time.UnscaledElapsed > deadline)
            {
                throw new InvalidOperationException($"No way leads back to the farm from {DescribeScreen()}.");
            }
        }
    }

    private void CheckBalances()
    {
        // Rewards fly to their counters before these count them up.
        _game.Wait(5.Seconds());
        var server = _game.Balances;
        string[] counters = ["diamondTex", "redTex", "expTex", "CQG_Value_Text"];
        int[] expected = [server.Diamond, server.Red, server.Exp, server.PotRed + server.TxPotRed];
        var shown = Array.ConvertAll(counters, counter => _game.TextOf(counter));
        for (var i = 0; i < counters.Length; i++)
        {
            if (shown[i] != expected[i].ToString(CultureInfo.InvariantCulture))
            {
                throw new InvalidOperationException(
                    $"The screen shows {string.Join(", ", shown)}; the server holds {string.Join(", ", expected)}.");
            }
        }
    }

    private string DescribeScreen()
    {
        var open = UIManager.Inst.views.Keys.Where(UIManager.Inst.IsShow);
        var busy = Enum.GetValues<UILayer>()[..^1].Where(static layer => !UIManager.Inst.IsFree(layer));
        var targets = Targets().Select(static target => target.Object.Path);
        return $"views {string.Join(", ", open)}; busy layers {string.Join(", ", busy)}; "
            + $"targets {string.Join(", ", targets)}";
    }

    private Vector2 RandomPoint() => new(
        (float)((_random.NextDouble() - 0.5) * Screen.Rect.Width),
        (float)((_random.NextDouble() - 0.5) * Screen.Rect.Height));

    private void Note(string step) => _journal.Add(MonkeyTrip.Note(step));
}
