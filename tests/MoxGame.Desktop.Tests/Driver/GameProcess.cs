namespace MoxGame.Desktop.Tests;

/// <summary>Starts the game's executable: the one beside the tests, or a published one named by MOXFARM_GAME.</summary>
public static class GameProcess
{
    /// <summary>Starts it with the <see cref="Inspector"/> attached, on the given X display or on none.</summary>
    public static ChildProcess Start(
        string? display, IEnumerable<string> args, Dictionary<string, string?>? environment = null)
    {
        var executable = Environment.GetEnvironmentVariable("MOXFARM_GAME")
            ?? Path.Combine(AppContext.BaseDirectory, "MoxGame.Desktop" + (OperatingSystem.IsWindows() ? ".exe" : ""));
        var variables = new Dictionary<string, string?>(environment ?? [])
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = null,
            ["DOTNET_STARTUP_HOOKS"] = typeof(Inspector).Assembly.Location,
        };

        // The tests stay off the developer's speakers.
        variables.TryAdd("SDL_AUDIO_DRIVER", "none");
        return new ChildProcess(executable, args, variables);
    }
}
