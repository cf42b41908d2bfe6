using System.Globalization;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace MoxGame.Desktop.Tests;

/// <summary>
/// The real game in a real window, worked with a real mouse and keyboard. To look inside, a test hands it static
/// lambdas, which run in the game's process; their arguments and results must survive a trip through JSON.
/// </summary>
public sealed class RealWindow : IDisposable
{
    /// <summary>The password under which the tests' players sign in.</summary>
    public const string DefaultPassword = "nongfu8";

    private readonly VirtualDisplay _display;
    private readonly string _id;
    private readonly string _dataDir;

    /// <summary>Starts the game and waits until its window is in view.</summary>
    public RealWindow(
        VirtualDisplay display, string dataDir, string[]? args = null, Dictionary<string, string?>? environment = null)
    {
        _display = display;
        _dataDir = dataDir;
        Process = GameProcess.Start(display.Name, ["--data-dir", dataDir, .. args ?? []], environment);
        try
        {
            AssertEventually(static () => Time.FrameCount > 1);
            _id = display.Xdotool("search", "--sync", "--onlyvisible", "--pid", Process.Id)[0];
            Restore();
        }
        catch
        {
            Process.Dispose();
            throw;
        }
    }

    public ChildProcess Process { get; }

    public string Title => _display.Xdotool("getwindowname", _id)[0];

    public SKSizeI Size => new(ReadPair("WIDTH=", "HEIGHT=", "getwindowgeometry", "--shell", _id));

    public T Ask<T>(Func<T> question) => Inspector.Ask<T>(Process, question);

    public T Ask<TArgument, T>(TArgument argument, Func<TArgument, T> question) =>
        Inspector.Ask<T>(Process, question, argument);

    public void Do(Action action) => Inspector.Ask<object?>(Process, action);

    /// <summary>Fails the test unless the condition, asked in the game, comes to hold within the limit.</summary>
    public void AssertEventually(
        Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Patience.AssertEventually(() => Ask(condition), what);

    public bool IsShown(string path) => Ask(path, static path => Scenes.Find(path) is not null);

    /// <summary>Clicks the middle of an object, once it is on screen and nothing lies over it.</summary>
    public void Click(string path)
    {
        Vector2? point = null;
        Patience.AssertEventually(() => (point = Ask(path, Reach)) is not null, $"\"{path}\" can be clicked");
        Click(point!.Value);
    }

    /// <summary>Clicks an object once it has been on screen for half a second.</summary>
    /// <remarks>Dialogs pop in and sheets slide in; a click aimed at one on its way would miss.</remarks>
    public void ClickWhenStill(string path)
    {
        Patience.AssertEventually(() => IsShown(path), path);
        var shownAt = Ask(static () => Time.Elapsed);
        Patience.AssertEventually(() => Ask(static () => Time.Elapsed) > shownAt + 0.5);
        Click(path);
    }

    /// <summary>Consents on the phone's sign-in sheet under the nickname it offers, typing the password.</summary>
    public void SignIn(string password = DefaultPassword)
    {
        ClickWhenStill("Phone/SignIn/Sheet/Password");
        Type(password);
        Click("Phone/SignIn/Sheet/Allow");
    }

    /// <summary>Clicks a point of the canvas, whatever lies there.</summary>
    public void Click(Vector2 point)
    {
        var pixel = ToPixel(point);
        _display.Xdotool("mousemove", "--window", _id, pixel.X, pixel.Y, "click", 1);
    }

    public void Type(string text) => _display.Xdotool("type", "--", text);

    /// <summary>Presses keys by their X names, such as "Escape" or "ctrl+v".</summary>
    public void Press(params string[] keys) => _display.Xdotool(["key", .. keys]);

    public void Resize(int width, int height)
    {
        // Into the corner, so that all of a larger window stays on the screen.
        _display.Xdotool("windowmove", _id, 0, 0, "windowsize", _id, width, height);
        Patience.AssertEventually(() => Size == new SKSizeI(width, height) && Corner() is { X: < 50, Y: < 50 });
    }

    public void Minimize() => _display.Xdotool("windowminimize", "--sync", _id);

    public void Restore() => _display.Xdotool("windowactivate", "--sync", _id);

    /// <summary>Closes the window as its close button does, and expects a clean end.</summary>
    public void Close()
    {
        // The window manager closes the window that has the focus.
        Restore();
        Press("alt+F4");
        var exitCode = Process.WaitForExit(Standing);
        Assert.True(exitCode == 0, $"The game ended with {exitCode}: {string.Join('\n', Process.Errors)}");
        Assert.Empty(Process.Errors);
    }

    /// <summary>Destroys the window from outside, as a tool may, past the window manager and the game.</summary>
    public void Destroy() => _display.Xdotool("windowclose", _id);

    /// <summary>The colour that the screen shows at a point of the canvas.</summary>
    public SKColor ColorAt(Vector2 point)
    {
        using var pixel = _display.Capture(SKRectI.Create(Corner() + ToPixel(point), new SKSizeI(1, 1)));
        return pixel.GetPixel(0, 0);
    }

    /// <summary>Saves a picture of the window, when MOXFARM_PICTURES names a folder for them.</summary>
    public void Picture(string name)
    {
        if (Environment.GetEnvironmentVariable("MOXFARM_PICTURES") is { Length: > 0 } folder)
        {
            using var picture = _display.Capture(SKRectI.Create(Corner(), Size));
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".png"), png.AsSpan());
        }
    }

    /// <summary>Kills the game, unless it has ended.</summary>
    public void Dispose() => Process.Dispose();

    // Whether the close reached the game, and the last that it logged.
    private string Standing()
    {
        var shown = _display.Xdotool("search", "--onlyvisible", "--pid", Process.Id).Length > 0;
        var log = new DirectoryInfo(Path.Combine(_dataDir, "Log")) is { Exists: true } folder
            ? folder.GetFiles().MaxBy(file => file.LastWriteTimeUtc)
            : null;
        var lastLines = log is null ? [] : File.ReadLines(log.FullName).TakeLast(20);
        return $"Its window is {(shown ? "still" : "no longer")} shown. Its log ends:\n{string.Join('\n', lastLines)}";
    }

    private static Vector2? Reach(string path) =>
        Scenes.Find(path)?.Transform is { WorldRect.Center: var middle } target
        && HitTest.At(middle)?.Transform.IsWithin(target) == true
            ? middle
            : null;

    // Worked out here rather than by the engine, whose mapping is what the clicks put to the test.
    private SKPointI ToPixel(Vector2 point)
    {
        var size = Size;
        var scale = Math.Min(size.Width / 1080f, size.Height / 1920f);
        return new SKPointI((size.Width / 2) + (int)(point.X * scale), (size.Height / 2) - (int)(point.Y * scale));
    }

    // By way of the mouse, because xdotool's own figure counts the window's frame twice.
    private SKPointI Corner() =>
        ReadPair("X=", "Y=", "mousemove", "--window", _id, 0, 0, "getmouselocation", "--shell");

    private SKPointI ReadPair(string first, string second, params object[] command)
    {
        var lines = _display.Xdotool(command);
        return new SKPointI(Read(first), Read(second));

        int Read(string name) => int.Parse(
            lines.Single(line => line.StartsWith(name, StringComparison.Ordinal))[name.Length..],
            CultureInfo.InvariantCulture);
    }
}
