using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace MoxGame.Desktop;

/// <summary>One run on a desktop: the command line, the data folder, the window and the frame loop.</summary>
public sealed class DesktopApp
{
    private static readonly TimeSpan LastRequestsLimit = TimeSpan.FromSeconds(2);

    private DesktopApp(LaunchOptions options)
    {
        Options = options;
        SettingOverrides = options.SettingsFile is { } path ? SettingsFile.Read(path) : [];
    }

    private volatile string? _failure;

    public LaunchOptions Options { get; }

    /// <summary>What <c>--settings</c> gave. What is added before <see cref="Play"/> counts too.</summary>
    public JsonObject SettingOverrides { get; }

    public bool SettingsNameAServer => SettingOverrides["web"] is JsonObject web && $"{web["server"]}".Length > 0;

    /// <summary>
    /// Reads the command line, locks the data folder and runs <paramref name="main"/>. Gives the exit code; a
    /// <see cref="StartupException"/> ends the run with its one line.
    /// </summary>
    public static int Run(string[] args, Action<DesktopApp> main)
    {
        try
        {
            if (LaunchOptions.Parse(args) is { } options)
            {
                var app = new DesktopApp(options);
                using var folderLock = DataFolderLock.Acquire(options.DataDir);
                main(app);
                if (app._failure is not { } failure)
                {
                    return 0;
                }

                ProblemBox.Show(failure.ReplaceLineEndings(" "));
                return 1;
            }

            return 0;
        }
        catch (Exception error) when (error is StartupException or InvalidSettingException)
        {
            var line = error.Message.ReplaceLineEndings(" ");
            Report(line);

            // Started from a file manager, the game has no terminal to read the line in.
            ProblemBox.Show(line);
            return 1;
        }
    }

    /// <summary>Opens the window, starts the engine, calls <paramref name="launch"/> and runs until the quit.</summary>
    /// <param name="launch">Loads the first scene.</param>
    /// <param name="whenServing">Tells when a server that this process starts serves, as for the host.</param>
    public void Play(Action launch, Func<Uri, Task>? whenServing = null)
    {
        using var window = GameWindow.Open(Options.Renderer);
        using var audio = AudioDevice.Open();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInOrder);

        App.Start(new DesktopHost(Options.DataDir, SettingOverrides, window, audio?.Mixer)
        {
            ServingTeller = whenServing,
        });
        var isShutDown = false;
        void ShutDown()
        {
            if (!isShutDown)
            {
                isShutDown = true;
                App.Shutdown();

                // The save is on the disk by now, but its upload has only just begun.
                SpinWait.SpinUntil(static () => WebRequest.InFlight == 0, LastRequestsLimit);
            }
        }

        DisplayFaults.Watch(ShutDown, window.X11Number);
        Launch(launch);
        Logger.Info($"Drawing: {window.RendererName}. Sound: {(audio is null ? "no device" : "on")}.");
        WarnOfFailedWrites(window);
        RunFrames(window, new WindowEvents(window, audio));

        if (!DisplayFaults.IsWindowGone)
        {
            window.Hide();
        }

        audio?.SetPaused(true);
        ShutDown();
    }

    // The engine logs what a waking component throws and goes on, but a bad setting must end the start.
    private static void Launch(Action launch)
    {
        InvalidSettingException? badSetting = null;
        Logger.Faulted += error =>
        {
            if (error is InvalidSettingException invalid && Time.FrameCount == 0)
            {
                badSetting ??= invalid;
            }
            else if (badSetting is null)
            {
                Report(error.ToString());
            }
        };
        launch();
        if (badSetting is not null)
        {
            throw new StartupException(badSetting.Message);
        }
    }

    private static void RunFrames(GameWindow window, WindowEvents events)
    {
        if (Resources.Load<SpriteAtlas>(SpriteAtlas.SharedPath)?.GetSprite("AppIcon") is { } icon)
        {
            window.SetIcon(icon.Texture.ToPng());
        }

        window.Show();
        var moments = StartupMoments.FromEnvironment();
        var pacer = new FramePacer();
        for (var seconds = 0f; !App.IsQuitRequested; seconds = pacer.NextFrame(minimised: App.IsPaused))
        {
            events.Pump();
            App.Tick(seconds);
            if (!App.IsPaused)
            {
                window.Refresh();
                moments?.AfterFrame();
            }
        }
    }

    private void WarnOfFailedWrites(GameWindow window)
    {
        var warned = false;
        AtomicFile.WriteFailed += error => MainThread.Post(() =>
        {
            if (!warned)
            {
                warned = true;
                Report($"Cannot save to {Options.DataDir}: {error.Message}");
                window.ShowProblem("saving failed: the data folder is full or read-only");
            }
        });
    }

    private static void QuitInOrder(PosixSignalContext signal)
    {
        // A second signal is left to end the process at once.
        signal.Cancel = !App.IsQuitRequested;
        App.Quit();
    }

    /// <summary>
    /// Ends a start that went wrong after the window opened, as a bad option ends it before: one line and exit code 1.
    /// Any thread may call it.
    /// </summary>
    public void Fail(string message)
    {
        _failure = message;
        Report(message);
        MainThread.Post(App.Quit);
    }

    internal static void Report(string message) => Console.Error.WriteLine($"{GameWindow.Title}: {message}");
}
