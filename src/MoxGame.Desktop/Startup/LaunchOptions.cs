using System.CommandLine;
using System.CommandLine.Parsing;

namespace MoxGame.Desktop;

/// <summary>How the window is drawn.</summary>
public enum RendererChoice
{
    /// <summary>GL on a graphics card, raster elsewhere.</summary>
    Auto,
    Gl,
    Raster,
}

/// <summary>The command line.</summary>
/// <param name="DataDir">The full path of the data folder.</param>
/// <param name="Server">The game server, or null for the one that the game starts itself.</param>
/// <param name="SettingsFile">A file to merge over the built-in settings.</param>
/// <param name="Renderer">How the window is drawn.</param>
/// <param name="Launcher">Start at the developers' hot-update launcher instead of the game's own launch.</param>
public sealed record LaunchOptions(
    string DataDir, Uri? Server, string? SettingsFile, RendererChoice Renderer, bool Launcher = false)
{
    /// <summary>The options, or null when the command line asked only for help or the version, now printed.</summary>
    /// <exception cref="StartupException">An option is unknown or its value is wrong.</exception>
    public static LaunchOptions? Parse(string[] args)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Where saves, logs and the local server's database are kept",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataDir(),
        };
        var server = new Option<Uri?>("--server")
        {
            Description = "Play against this server instead of the built-in one",
            HelpName = "URL",
            CustomParser = ParseServer,
        };
        var settings = new Option<string?>("--settings")
        {
            Description = "A JSON file that overrides the launch configuration, keys and addresses",
            HelpName = "FILE",
        };
        var renderer = new Option<RendererChoice>("--renderer")
        {
            Description = "Draw with OpenGL or on the processor [default: auto]",
            HelpName = "auto|gl|raster",
            CustomParser = ParseRenderer,
        };

        var launcher = new Option<bool>("--launcher")
        {
            Description = "Start at the hot-update launcher, which updates and runs the hot script before the game",
        };

        LaunchOptions? options = null;
        var command = new RootCommand("Mox Farm, an idle farm game") { dataDir, server, settings, renderer, launcher };
        command.SetAction(given => options = new LaunchOptions(
            FullPath(given.GetRequiredValue(dataDir)),
            given.GetValue(server),
            given.GetValue(settings),
            given.GetValue(renderer),
            given.GetValue(launcher)));

        var result = command.Parse(args);
        if (result.Errors is [var error, ..])
        {
            throw new StartupException($"{error.Message} See --help.");
        }

        result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        return options;
    }

    private static string DefaultDataDir() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "MoxFarm");

    private static string FullPath(string folder) => string.IsNullOrWhiteSpace(folder)
        ? throw new StartupException("--data-dir needs a folder.")
        : Path.GetFullPath(folder);

    private static Uri? ParseServer(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https"))
        {
            result.AddError($"--server needs an http or https address, not '{text}'.");
        }

        return url;
    }

    private static RendererChoice ParseRenderer(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        if (!Enum.TryParse(text, ignoreCase: true, out RendererChoice choice) || !text.All(char.IsLetter))
        {
            result.AddError($"--renderer needs auto, gl or raster, not '{text}'.");
        }

        return choice;
    }
}
