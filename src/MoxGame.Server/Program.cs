/*
 * Turns the command line into ServerOptions, starts a LocalServer and keeps it running until the
 * token is cancelled. Main only parses and dispatches; RunAsync does the work and returns the exit
 * code, 0 after an interruption and 1 after a failure that it recognises.
 */
using System.CommandLine;
using System.Net.Sockets;

namespace MoxGame.Server;

/// <summary>Runs the server on its own, until it is interrupted.</summary>
internal static class Program
{
    private static readonly Option<string> Urls = new("--urls")
    {
        Description = "Addresses to listen on, separated by semicolons",
        DefaultValueFactory = _ => "http://127.0.0.1:7100",
    };

    /// <summary>
    /// Being required, a missing folder is reported by the parser, and RunAsync does not run.
    /// </summary>
    private static readonly Option<string> DataDir =
        new("--data-dir") { Description = "Folder of the database", Required = true };

    private static readonly Option<bool> FreeLogin =
        new("--free-login") { Description = "Let players register without signing in" };

    private static readonly Option<string?> Settings =
        new("--settings") { Description = "A settings file to use in place of server.json" };

    private static readonly Option<string?> UpdateFolder =
        new("--update-folder") { Description = "A folder to serve under /update/" };

    private static Task<int> Main(string[] args)
    {
        var command = new RootCommand("The Mox Farm game server") { Urls, DataDir, FreeLogin, Settings, UpdateFolder };
        command.SetAction(RunAsync);
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> RunAsync(ParseResult arguments, CancellationToken interrupted)
    {
        try
        {
            var settingsFile = arguments.GetValue(Settings);
            // Leaving the block disposes of the server, which stops the web app before it closes
            // the database.
            await using var server = await LocalServer.StartAsync(new ServerOptions
            {
                Urls = arguments.GetRequiredValue(Urls),
                DataDir = arguments.GetRequiredValue(DataDir),
                FreeLogin = arguments.GetValue(FreeLogin),
                Settings = settingsFile is null ? ServerSettings.Default : ServerSettings.Load(settingsFile),
                UpdateFolder = arguments.GetValue(UpdateFolder),
                OnFault = Console.Error.WriteLine,
            });
            // The address comes from the running server, so port 0 in the option shows up here as
            // the port actually taken.
            Console.WriteLine($"Listening on {server.Address}");
            // Cancellation ends this wait without an exception, so an interruption goes on to the
            // normal return.
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException
            or SocketException or FormatException or ArgumentException or InvalidOperationException)
        {
            // Expected failures, such as a bad settings file or a taken address, become one line;
            // other exceptions propagate.
            Console.Error.WriteLine($"Cannot start the server: {error.Message}");
            return 1;
        }
    }
}
