using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;

namespace MoxGame.Testing;

/// <summary>The running engine as a test sees it: frames, taps, the log and pictures.</summary>
public class Stage
{
    private readonly ConcurrentQueue<Exception> _faults = new();
    private readonly ConcurrentQueue<LogEntry> _log = new();
    private long _linesLogged;

    public Stage(HeadlessHost host)
    {
        Host = host;
        Logger.Faulted += _faults.Enqueue;
        Logger.Logged += Keep;
        App.Start(host);
    }

    public HeadlessHost Host { get; }

    /// <summary>The length of a frame; a test that lets hours pass makes it longer.</summary>
    public float FrameSeconds { get; set; } = 1 / 60f;

    /// <summary>The latest lines logged, at most <see cref="LogLimit"/> of them.</summary>
    public IReadOnlyCollection<LogEntry> Log => _log;

    /// <summary>How many lines the log keeps; a long run bounds it, so that the lines do not hide what it holds.</summary>
    public int LogLimit { get; set; } = int.MaxValue;

    /// <summary>How many lines have been logged in all, kept or not.</summary>
    public long LinesLogged => Interlocked.Read(ref _linesLogged);

    /// <summary>Runs the body on a newly started engine with an empty data folder and no game launched.</summary>
    public static void Run(Action<Stage> body, string settings = "{}") => RunWith(body, settings, []);

    /// <summary>The same for one case of a theory, whose type is not the engine's, the game's or a test's.</summary>
    public static void Run<T>(T argument, Action<Stage, T> body, string settings = "{}") =>
        RunWith(body, settings, [argument]);

    /// <summary>Runs one frame. An exception that the engine caught in it fails the test, unless expected.</summary>
    public void Tick()
    {
        ThrowIfFaulted();
        WaitForNetwork();
        WaitForBackground();
        Host.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        App.Tick(FrameSeconds);
    }

    /// <summary>
    /// Blocks until every request that is not held back has ended. A request thus takes one frame of game time,
    /// however slow the machine is.
    /// </summary>
    public void WaitForNetwork()
    {
        var spinner = default(SpinWait);
        while (WebRequest.InFlight - WebRequest.WaitingForServer > Host.Network.Held)
        {
            spinner.SpinOnce();
        }
    }

    /// <summary>Blocks until the engine's work on other threads has ended, so that it too takes one frame.</summary>
    public static void WaitForBackground()
    {
        var spinner = default(SpinWait);
        while (Background.InFlight > 0)
        {
            spinner.SpinOnce();
        }
    }

    public void Wait(TimeSpan time)
    {
        for (var frames = Math.Ceiling(time.TotalSeconds / FrameSeconds - 1e-3); frames > 0; frames--)
        {
            Tick();
        }
    }

    /// <summary>Runs frames until the condition holds; a minute of game time without that fails the test.</summary>
    public void WaitUntil(Func<bool> condition, TimeSpan? limit = null, string what = "a condition")
    {
        var deadline = Time.UnscaledElapsed + (limit?.TotalSeconds ?? 60);
        while (!condition())
        {
            if (Time.UnscaledElapsed > deadline)
            {
                var errors = _log.Where(entry => entry.Type >= LogType.Error).TakeLast(5).Select(entry => entry.Text);
                throw new TimeoutException($"Waited in vain for {what}. Last errors: {string.Join(" | ", errors)}");
            }

            Tick();
        }
    }

    /// <summary>The active object of that name or path.</summary>
    public SceneObject Find(string path) =>
        Scenes.Find(path) ?? throw new InvalidOperationException($"\"{path}\" is not on screen.");

    public bool IsShown(string path) => Scenes.Find(path) is not null;

    /// <summary>
    /// Taps the middle of an object once its view has opened, and fails if something else lies over it there. Like a
    /// player, it waits up to a second for the view to take taps; a control that stays switched off is tapped all the same.
    /// </summary>
    public void Tap(string path) => Tap(Find(path).Transform);

    /// <inheritdoc cref="Tap(string)"/>
    public void Tap(Transform target)
    {
        for (var frames = MathF.Ceiling(1 / FrameSeconds); frames > 0 && CanvasGroup.Locks(target); frames--)
        {
            Tick();
        }

        var point = target.WorldRect.Center;
        var hit = HitTest.At(point)?.Transform;
        if (hit is null || !hit.IsWithin(target))
        {
            throw new InvalidOperationException($"A tap on \"{target.Object}\" hits \"{hit?.Object}\".");
        }

        Tap(point);
    }

    /// <summary>Taps a point, whatever lies there.</summary>
    public void Tap(Vector2 point) => Drag(point, point, frames: 0);

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.Press(from);
        Tick();
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, frame / (float)frames));
            Tick();
        }

        Input.Release(to);
        Tick();
        Input.RemovePointer();
    }

    public void Type(string text)
    {
        Input.Type(text);
        Tick();
    }

    public void Press(Key key)
    {
        Input.PressKey(key);
        Tick();
    }

    /// <summary>Builds objects from a template's text, on a canvas of their own.</summary>
    public SceneObject Show(string xml)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        return Template.Read(Resources.Store, "Inline", Encoding.UTF8.GetBytes(xml)).Instantiate(canvas.Transform);
    }

    /// <summary>Saves a picture of the screen, when MOXFARM_PICTURES names a folder for them.</summary>
    public void Picture(string name)
    {
        if (Environment.GetEnvironmentVariable("MOXFARM_PICTURES") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), Screen.Capture(Screen.Rect, 0.5f).ToPng());
        }
    }

    /// <summary>Takes the exceptions caught since the last frame began, which then do not fail the test.</summary>
    public Exception[] TakeFaults()
    {
        var faults = _faults.ToArray();
        _faults.Clear();
        return faults;
    }

    public void ThrowIfFaulted()
    {
        if (!_faults.IsEmpty)
        {
            throw new AggregateException("The engine caught an exception.", TakeFaults());
        }
    }

    private void Keep(LogEntry entry)
    {
        Interlocked.Increment(ref _linesLogged);
        _log.Enqueue(entry);
        while (_log.Count > LogLimit)
        {
            _log.TryDequeue(out _);
        }
    }

    private static void RunWith(Delegate body, string settings, object?[] arguments)
    {
        using var data = new TempFolder();
        FreshContext.Run(
            static (Delegate body, string dataPath, string settings, object?[] arguments) =>
            {
                var overrides = JsonNode.Parse(settings)!.AsObject();
                var host = new HeadlessHost(dataPath, HeadlessHost.NewClock()) { SettingOverrides = overrides };
                var stage = new Stage(host);
                FreshContext.Call(body, [stage, .. arguments]);
                stage.ThrowIfFaulted();
            },
            body, data.Path, settings, arguments);
    }
}
