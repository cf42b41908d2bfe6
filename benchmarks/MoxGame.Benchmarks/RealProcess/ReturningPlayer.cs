using System.Diagnostics;
using MoxGame.Desktop.Tests;

namespace MoxGame.Benchmarks;

/// <summary>
/// A data folder whose player signed in once, in the real window, and finished the tutorial; and starts of the real
/// executable on it, timed from outside.
/// </summary>
public sealed class ReturningPlayer : IDisposable
{
    private const string Farm = "GameView";

    private readonly TempFolder _data = new();

    public ReturningPlayer(VirtualDisplay display)
    {
        Display = display;
        using var first = new RealWindow(display, _data.Path);
        ClickWhenStill(first, "PrivacyAgreementView/bg/HideBtn");
        ClickWhenStill(first, "WeiXInLogin");
        first.SignIn();

        // Past its middle the bar has the save, and the farm is not built until it is full.
        first.AssertEventually(static () => LoadingManager.Inst.percent > 0.5f);
        first.Do(static () =>
        {
            var progress = Global.userData.cUserData;
            progress.gMainTaskProgress = 1;
            progress.PlantCount = GlobalData.Inst.plantCount;
            progress.PlantLevel = GlobalData.Inst.CurrentLevel;
            DataSaveUtil.SaveLocalGameData();
        });
        first.AssertEventually(static () => Scenes.Find(Farm) is not null);
        first.Close();
    }

    public VirtualDisplay Display { get; }

    public string DataPath => _data.Path;

    /// <summary>Starts the executable on the raster renderer, as the player comes back, and waits for the farm.</summary>
    public RealWindow OpenFarm()
    {
        var game = new RealWindow(Display, DataPath, ["--renderer", "raster"], Environment(Display));
        try
        {
            game.AssertEventually(static () => Scenes.Find(Farm) is not null);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Where the executable is: the one built beside the benchmark, or a published one named by MOXFARM_GAME. The
    /// moments it prints are read from its output.
    /// </summary>
    public static string Executable =>
        System.Environment.GetEnvironmentVariable("MOXFARM_GAME")
        ?? Path.Combine(AppContext.BaseDirectory, "MoxGame.Desktop");

    /// <summary>Starts the plain executable, as a player would, and gives the seconds until each moment it prints.</summary>
    public static Dictionary<string, TimeSpan> TimeStart(VirtualDisplay display, string dataPath, params string[] moments)
    {
        var clock = Stopwatch.StartNew();
        using var game = new ChildProcess(Executable, ["--data-dir", dataPath, "--renderer", "raster"], Environment(display));
        var seen = new Dictionary<string, TimeSpan>();
        while (seen.Count < moments.Length)
        {
            var line = game.ReadLine();
            if (line.StartsWith("moment ", StringComparison.Ordinal) && moments.Contains(line[7..]))
            {
                seen[line[7..]] = clock.Elapsed;
            }
        }

        // Ended as the system ends it at logout, so that the save stays whole for the next start.
        game.Terminate();
        game.WaitForExit();
        return seen;
    }

    public static Dictionary<string, string?> Environment(VirtualDisplay display) => new()
    {
        ["DISPLAY"] = display.Name,
        ["WAYLAND_DISPLAY"] = null,
        ["MOXFARM_MOMENTS"] = "1",

        // Sound is mixed as for a player, into a device that plays nothing.
        ["SDL_AUDIO_DRIVER"] = "dummy",
    };

    public void Dispose() => _data.Dispose();

    // Dialogs pop in and sheets slide in; a click aimed at one on its way would miss.
    private static void ClickWhenStill(RealWindow window, string path)
    {
        Patience.AssertEventually(() => window.IsShown(path), path);
        var shownAt = window.Ask(static () => Time.Elapsed);
        Patience.AssertEventually(() => window.Ask(static () => Time.Elapsed) > shownAt + 0.5);
        window.Click(path);
    }
}
