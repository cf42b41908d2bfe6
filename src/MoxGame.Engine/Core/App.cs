namespace MoxGame.Engine;

/// <summary>The running application: its host, its folders and the frame loop.</summary>
public static class App
{
    private static IHost? _host;

    /// <summary>Raised on shutdown, after every component has had its quit callback.</summary>
    public static event Action? Quitting;

    public static IHost Host => _host ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>The folder that keeps the player's files between runs.</summary>
    public static string DataPath => Host.DataPath;

    /// <summary>The folder of files that ship with the app unprocessed.</summary>
    public static string StreamingPath => Path.Combine(Host.ContentPath, "streaming");

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>The frames a second that the host aims for while the player is at it; see <see cref="FrameRate"/>.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host then leaves its loop and calls <see cref="Shutdown"/>.</summary>
    public static bool IsQuitRequested { get; private set; }

    internal static bool IsStarted => _host is not null;

    /// <summary>Starts the engine. The calling thread becomes the main thread.</summary>
    public static void Start(IHost host)
    {
        _host = host;
        MainThread.Claim();
        NativeHeap.MapLargeBlocksApart();
        Settings.Load(Path.Combine(host.ContentPath, "settings.json"), host.SettingOverrides);
    }

    /// <summary>Runs one frame that lasts <paramref name="seconds"/>. Drawing is the host's separate step.</summary>
    public static void Tick(float seconds)
    {
        Time.Advance(seconds);
        MainThread.RunPending();
        Input.Dispatch();
        ComponentLoop.StartNewcomers();
        while (Time.TakeFixedStep())
        {
            ComponentLoop.Send(Callback.FixedStep);
        }

        ComponentLoop.Send(Callback.Frame);
        Scheduler.Resume(endOfFrame: false);
        TweenRunner.Advance();
        ComponentLoop.StartNewcomers();
        LayoutPass.Run();
        ComponentLoop.Send(Callback.LateFrame);
        Scheduler.Resume(endOfFrame: true);
        Scenes.EndFrame();
        Rest.EndFrame();
        NativeHeap.EndFrame();
    }

    /// <summary>Tells the components that the app went to the background or came back.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            ComponentLoop.Send(paused ? Callback.Pause : Callback.Resume);
        }
    }

    public static void SetFocused(bool focused) => ComponentLoop.Send(focused ? Callback.Focus : Callback.Blur);

    /// <summary>Asks the host to end the app after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Gives every component its quit callback. The host calls it once, after the last frame.</summary>
    public static void Shutdown()
    {
        IsQuitRequested = true;
        ComponentLoop.Send(Callback.Quit);
        Logger.Guard(Quitting);
    }
}
