/*
 * Drives the desktop window from outside, with clicks, keys, resizing and signals, and checks what
 * it draws and reports. Open starts the process, builds the panel inside it, adds a Witness and
 * lets the button switch the lamp between red and green. Tests then read the lamp's colour from
 * the display, or the Witness's static record through Ask. Those statics live in the game's
 * process, so each window begins with empty ones. The window answers in its own time, so most
 * results are awaited, not read at once.
 */
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace MoxGame.Desktop.Tests;

/// <summary>The window by itself: a small panel stands where the game would be.</summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Lamp and button sit in opposite corners, far from the centre, where an error in the scale or
    /// offset of drawing or clicking would miss them.
    /// </summary>
    private const string Panel =
        """
        <Canvas name="Panel">
          <Image name="Farm" sprite="FarmBackground" stretch="0" />
          <Image name="Lamp" pos="-440 860" size="100" solid="true" color="#FF0000" />
          <Button name="Button" pos="440 -860" size="60"><Image solid="true" /></Button>
          <InputField name="Field" size="600 100">
            <Image solid="true" />
            <Text name="Text" stretch="10" color="#000000" />
          </InputField>
        </Canvas>
        """;

    /// <summary>
    /// Has to match the pos of the Lamp in Panel.
    /// </summary>
    private static readonly Vector2 Lamp = new(-440, 860);

    private readonly VirtualDisplay _display = new();
    private readonly TempFolder _data = new();

    public void Dispose()
    {
        _display.Dispose();
        _data.Dispose();
    }

    [Theory]
    [InlineData("raster")]
    [InlineData("gl")]
    public void Drawing_and_clicking_stay_right_at_any_size(string renderer)
    {
        using var window = Open(["--renderer", renderer]);
        Assert.Equal(new SKSizeI(540, 960), window.Size);
        Patience.AssertEventually(() => window.ColorAt(Lamp) == SKColors.Red);

        var lit = false;
        // The window starts at the first size, the second is much wider than tall and the third is
        // narrower in shape than the first.
        foreach (var (width, height) in new[] { (540, 960), (1200, 700), (300, 1000) })
        {
            // What the C library keeps of the pictures freed at the size before is handed back once the size settles.
            var (returns, resized) = (window.Ask(static () => NativeHeap.Returns), window.Size != new SKSizeI(width, height));
            // The count of returns was read before this call, so one caused by the resize is sure
            // to be noticed. In the first round the size does not change, resized is false and the
            // wait passes at once.
            window.Resize(width, height);
            Patience.AssertEventually(
                () => !resized || window.Ask(static () => NativeHeap.Returns) > returns, "pages handed back");
            window.Click("Button");
            // Each round clicks once, so the lamp should be green, red and green again; a lost or
            // doubled click breaks the sequence.
            lit = !lit;
            Patience.AssertEventually(() => window.ColorAt(Lamp) == (lit ? SKColors.Lime : SKColors.Red));
            window.Picture($"window-{renderer}-{width}x{height}");
        }

        window.Close();
    }

    [Fact]
    public void Typing_editing_and_pasting_reach_the_field_and_Escape_is_the_back_key()
    {
        using var window = Open();
        window.Do(static () => App.Host.Clipboard = "农场");

        window.Click("Field");
        // Keys typed before the field has the focus would not reach it.
        window.AssertEventually(static () => Field.IsFocused);
        window.Type("Mox 12");
        // BackSpace turns "Mox 12" into "Mox 1", Home moves to the front and the paste goes in
        // there, giving "农场Mox 1". Escape comes last, so once "back" is seen the keys before it
        // have been handled too.
        window.Press("BackSpace", "Home", "ctrl+v", "Escape");

        window.AssertEventually(static () => Witness.Seen.Contains("back"));
        Assert.Equal("农场Mox 1", window.Ask(static () => Field.Value));
        window.Close();
    }

    [Fact]
    public void Minimising_pauses_the_app_and_stops_the_drawing_but_not_the_frames()
    {
        using var window = Open();

        window.Minimize();
        window.AssertEventually(static () => App.IsPaused);
        var (frame, draws) = window.Ask(static () => (Time.FrameCount, Witness.Draws));
        // Moving the Witness gives the window a reason to redraw. Without this change an unchanged
        // draw count would prove nothing.
        window.Do(static () => Scenes.Find("Witness")!.Transform.AnchoredPosition += Vector2.One);
        // Lets at least five frames go by, so that a draw would have had time to happen.
        Patience.AssertEventually(() => window.Ask(static () => Time.FrameCount) > frame + 4);
        Assert.Equal(draws, window.Ask(static () => Witness.Draws));

        window.Restore();
        Patience.AssertEventually(() => window.Ask(static () => Witness.Draws) > draws);
        Patience.AssertEventually(() => window.ColorAt(Lamp) == SKColors.Red);
        // The second time the app minimises itself, where the first request came from outside;
        // both must pause it.
        window.Do(static () => App.Host.Minimize());
        window.AssertEventually(static () => App.IsPaused);
        // The whole list is compared, so a pause or resume reported twice fails as well.
        Assert.Equal(["pause", "resume", "pause"], window.Ask(static () => Witness.Seen));
    }

    [Theory]
    [InlineData("closed", 0, null)]
    [InlineData("signalled", 0, null)]
    [InlineData("destroyed", 0, null)]
    [InlineData("display lost", 1, "The connection to the display was lost.")]
    public void Closing_a_termination_signal_a_destroyed_window_and_the_loss_of_the_display_all_give_the_quit_callback(
        string end, int exitCode, string? error)
    {
        using var window = Open();
        switch (end)
        {
            case "closed":
                window.Close();
                break;
            case "signalled":
                window.Process.Terminate();
                break;
            case "destroyed":
                window.Destroy();
                break;
            // The case "display lost" lands here: the display goes away while the game still runs.
            default:
                _display.End();
                break;
        }

        Assert.Equal(exitCode, window.Process.WaitForExit());
        Assert.Equal(error is null ? [] : [$"Mox Farm: {error}"], window.Process.Errors);
        // Looked for only after the exit, because the Witness writes this file from its quit
        // callback and a finished process can no longer be asked.
        Assert.True(File.Exists(Path.Combine(_data.Path, "farewell")));
    }

    [Fact]
    public void A_request_that_the_display_refuses_is_logged_and_the_game_goes_on()
    {
        using var window = Open();
        var warning = window.Ask(static () =>
        {
            string? seen = null;
            // Keeps the first entry only, so later log lines do not replace the refusal.
            Logger.Logged += entry => seen ??= entry.Text;
            DestroyNoWindow();
            return seen;
        });

        // In the X11 protocol request 4 is DestroyWindow and error 3 is BadWindow; the id is the
        // one DestroyNoWindow passes.
        Assert.Contains("refused request 4.0 on 0x1fffffff with error 3", warning);
        // Xlib's default error handler ends the process, so frames that keep counting show that
        // the engine's own handler took over.
        var frame = window.Ask(static () => Time.FrameCount);
        Patience.AssertEventually(() => window.Ask(static () => Time.FrameCount) > frame + 2);
        window.Close();
    }

    [Fact]
    public void A_sound_reaches_the_device()
    {
        var recording = Path.Combine(_data.Path, "sound.raw");
        // SDL's disk driver writes the samples to a file, so the test needs no sound card.
        using var window = Open(environment: new()
        {
            ["SDL_AUDIO_DRIVER"] = "disk",
            ["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording,
        });

        window.Do(static () =>
        {
            // A single looped sample makes a constant level that can be found anywhere in the
            // recording: 8192 as a 16-bit sample, or 8192 / 32768 = 0.25 as a float.
            var source = new SceneObject("Hum").AddComponent<AudioSource>();
            (source.Clip, source.Loop) = (new AudioClip("Hum", [8192]), true);
            source.Play();
        });

        // The device chooses its own format: 16-bit samples or floats.
        Patience.AssertEventually(() => File.ReadAllBytes(recording) is var bytes
            && (MemoryMarshal.Cast<byte, short>(bytes).Contains((short)8192)
                || MemoryMarshal.Cast<byte, float>(bytes).Contains(0.25f)));
    }

    [Fact]
    public void A_save_that_fails_is_shown_to_the_player()
    {
        // A folder with the name of the temporary file blocks the writing of the preferences,
        // while the rest of the data folder stays writable and the game can start.
        Directory.CreateDirectory(Path.Combine(_data.Path, "preferences.json.tmp"));
        using var window = Open();

        window.Do(static () => KeyValueStore.SetInt("level", 2));

        Patience.AssertEventually(() => window.Title.Contains("saving failed") && window.Process.Errors.Length > 0);
        Assert.Contains(_data.Path, Assert.Single(window.Process.Errors));
    }

    private static InputField Field => Scenes.Find("Field")!.Require<InputField>();

    /// <summary>In the game: the display's answer, a refusal, comes to the handler of the whole process.</summary>
    private static void DestroyNoWindow()
    {
        // Null opens the display named by the DISPLAY variable, on a connection separate from the
        // window's own.
        var display = XOpenDisplay(null);
        XDestroyWindow(display, 0x1fffffff);
        // Xlib only queues the request above. XSync sends it and waits for the server, so the
        // refusal has been handled, and logged, before this method returns.
        XSync(display, discard: 0);
        XCloseDisplay(display);
    }

    /// <summary>
    /// The runtime loads the library at the first call, which happens in the game's process.
    /// </summary>
    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string? name);

    /// <summary>
    /// A window id is a C unsigned long, as wide as a pointer on Linux, hence nuint.
    /// </summary>
    [DllImport("libX11.so.6")]
    private static extern int XDestroyWindow(nint display, nuint window);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    private RealWindow Open(string[]? args = null, Dictionary<string, string?>? environment = null)
    {
        // Copies the caller's variables before adding one, so the dictionary passed in stays as it
        // was.
        environment = new(environment ?? []) { [Inspector.EmptyVariable] = "1" };
        var window = new RealWindow(_display, _data.Path, args, environment);
        window.Do(static () =>
        {
            var panel = Template.Read(Resources.Store, "Panel", Encoding.UTF8.GetBytes(Panel)).Instantiate();
            // The Witness hangs under the panel so that it is drawn, and is not hittable so that
            // it takes no clicks meant for the controls.
            var witness = new SceneObject("Witness", panel.Transform).AddComponent<Witness>();
            (witness.Hittable, witness.Transform.Size) = (false, new Vector2(10));
            var lamp = panel.Transform.Require<Image>("Lamp");
            // Remembers the template's red as the colour to return to; the green equals
            // SKColors.Lime, which the tests look for.
            var (off, on) = (lamp.Color, new Color(0, 1, 0));
            panel.Transform.Require<Button>("Button").Clicked += () => lamp.Color = lamp.Color == on ? off : on;
        });
        return window;
    }

    /// <summary>Notes, in the game's process, what the window tells the engine.</summary>
    private sealed class Witness : Graphic
    {
        public static List<string> Seen { get; } = [];

        public static int Draws { get; private set; }

        /// <summary>
        /// Paints nothing: the count rises only when the engine really draws this object.
        /// </summary>
        protected override void Draw(Painter painter) => Draws++;

        protected override void OnFrame()
        {
            if (Input.BackPressed)
            {
                Seen.Add("back");
            }
        }

        protected override void OnPause(bool paused) => Seen.Add(paused ? "pause" : "resume");

        protected override void OnQuit() => AtomicFile.WriteText(Path.Combine(App.DataPath, "farewell"), "");
    }
}
