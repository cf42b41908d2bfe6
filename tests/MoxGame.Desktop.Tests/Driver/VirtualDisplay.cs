using System.Buffers.Binary;
using SkiaSharp;

namespace MoxGame.Desktop.Tests;

/// <summary>An X server with a window manager, for one test alone.</summary>
public sealed class VirtualDisplay : IDisposable
{
    // No animation, so that a window is where it says it is. Clicks are grabbed for the focus, as on most desktops.
    private const string WindowManagerRules =
        """
        <openbox_config xmlns="http://openbox.org/3.4/rc">
          <theme><animateIconify>no</animateIconify></theme>
          <keyboard><keybind key="A-F4"><action name="Close" /></keybind></keyboard>
          <mouse>
            <context name="Client"><mousebind button="Left" action="Press"><action name="Focus" /></mousebind></context>
          </mouse>
        </openbox_config>
        """;

    private static readonly string[] Programs = ["Xvfb", "openbox", "xdotool"];

    private readonly TempFolder _folder;
    private readonly ChildProcess _server;
    private readonly ChildProcess _windowManager;
    private bool _isEnded;

    public VirtualDisplay(int width = 1400, int height = 1100)
    {
        RequirePrograms();
        _folder = new TempFolder();
        _server = new ChildProcess(
            "Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.Path]);
        Name = ":" + _server.ReadLine();
        var rules = Path.Combine(_folder.Path, "rc.xml");
        File.WriteAllText(rules, WindowManagerRules);
        _windowManager = new ChildProcess(
            "openbox",
            ["--sm-disable", "--config-file", rules, "--startup", "echo ready"],
            new() { ["DISPLAY"] = Name, ["XDG_CACHE_HOME"] = _folder.Path });
        Patience.AssertEventually(() => _windowManager.ReadLine() == "ready");
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Runs an xdotool command and gives the lines that it printed.</summary>
    public string[] Xdotool(params object[] args)
    {
        using var xdotool = new ChildProcess(
            "xdotool", args.Select(argument => $"{argument}"), new() { ["DISPLAY"] = Name, ["LC_ALL"] = "C.UTF-8" });
        xdotool.WaitForExit();
        return xdotool.Output;
    }

    /// <summary>
    /// Closes the message box of a refused start, as a player would, until the game has ended. The box is the active
    /// window that bears the game's title yet belongs to no process, as the game's own windows do; the game's window,
    /// before it names its process, passes for one too, and a key that it takes is lost to the box.
    /// </summary>
    public void CloseMessageBox(ChildProcess game) => Patience.AssertEventually(() =>
    {
        if (Xdotool("getactivewindow") is [var active] && Xdotool("getwindowname", active) is ["Mox Farm"]
            && Xdotool("getwindowpid", active).Length == 0)
        {
            Xdotool("key", "--window", active, "Return");
        }

        return game.HasExited;
    });

    /// <summary>What a part of the screen shows now.</summary>
    public SKBitmap Capture(SKRectI area)
    {
        // The server keeps its screen in a window dump: a big-endian header, a colour table, then the pixels.
        var dump = File.ReadAllBytes(Path.Combine(_folder.Path, "Xvfb_screen0"));
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * field));
        var (start, rowBytes) = (Header(0) + (12 * Header(19)), Header(12));

        var pixels = new SKColor[area.Width * area.Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var at = start + ((area.Top + (i / area.Width)) * rowBytes) + (4 * (area.Left + (i % area.Width)));
            pixels[i] = new SKColor(dump[at + 2], dump[at + 1], dump[at]);
        }

        return new SKBitmap(area.Width, area.Height) { Pixels = pixels };
    }

    /// <summary>Ends the X server under the windows that are still open, as at the end of a session.</summary>
    public void End()
    {
        if (!_isEnded)
        {
            _isEnded = true;

            // Killed outright, the server would leave its socket behind.
            _server.Terminate();
            _server.WaitForExit();
        }
    }

    public void Dispose()
    {
        _windowManager.Dispose();
        End();
        _server.Dispose();
        _folder.Dispose();
    }

    private static void RequirePrograms()
    {
        var folders = Environment.GetEnvironmentVariable("PATH")!.Split(Path.PathSeparator);
        var missing = Programs.Where(name => !folders.Any(folder => File.Exists(Path.Combine(folder, name)))).ToList();
        var message = $"Real-window tests need {string.Join(", ", missing)}.";
        Assert.SkipWhen(missing.Count > 0 && Environment.GetEnvironmentVariable("CI") is null, message);
        Assert.True(missing.Count == 0, message);
    }
}
