using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using MoxGame.Server;

namespace MoxGame.Testing;

// The server, the clock and the data folder outlive a run; all else is loaded anew, as in a new process.
public sealed partial class Play
{
    /// <summary>Starts the game once. Bodies are static lambdas.</summary>
    public static void Once(Action<Play> body, Setup? setup = null) => RunAll(setup, [], [body]);

    /// <summary>The same for one case of a theory, whose type is not the engine's, the game's or a test's.</summary>
    public static void Once<T>(T argument, Action<Play, T> body, Setup? setup = null) =>
        RunAll(setup, [argument], [body]);

    /// <summary>Starts the game, and then again. A run that does not end with <see cref="Quit"/> was killed.</summary>
    public static void Twice(Action<Play> first, Action<Play> second, Setup? setup = null) =>
        RunAll(setup, [], [first, second]);

    /// <inheritdoc cref="Twice(Action{Play}, Action{Play}, Setup?)"/>
    public static void Twice<T>(T argument, Action<Play, T> first, Action<Play, T> second, Setup? setup = null) =>
        RunAll(setup, [argument], [first, second]);

    /// <summary>Starts the game once for each body.</summary>
    public static void Runs(Setup setup, params Action<Play>[] bodies) => RunAll(setup, [], bodies);

    /// <summary>The same, with an argument of a shared type that every run gets.</summary>
    public static void Runs<T>(Setup setup, T argument, params Action<Play, T>[] bodies) =>
        RunAll(setup, [argument], bodies);

    private static void RunAll(Setup? setup, object?[] arguments, Delegate[] bodies)
    {
        setup ??= new Setup();
        using var serverData = new TempFolder();
        using var gameData = new TempFolder();
        var clock = HeadlessHost.NewClock();
        var serverFaults = new ConcurrentQueue<Exception>();
        var options = new ServerOptions
        {
            DataDir = serverData.Path,
            Clock = clock,
            Settings = setup.BuildServerSettings(),
            FreeLogin = setup.FreeLogin,
            UpdateFolder = setup.UpdateFolder,
            OnFault = serverFaults.Enqueue,
        };
        var server = Task.Run(() => LocalServer.StartAsync(options)).GetAwaiter().GetResult();
        try
        {
            var settings = SettingsFor(server, setup.Settings);
            foreach (var (run, body) in bodies.Index())
            {
                FreshContext.Run(
                    RunOne, server, clock, gameData.Path, settings,
                    (int)setup.Start, run == 0, setup.PreparesAhead, setup.Save, body, arguments);
                clock.Advance(setup.Away);
            }
        }
        finally
        {
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        }

        if (!serverFaults.IsEmpty)
        {
            throw new AggregateException("The server failed.", serverFaults);
        }
    }

    private static JsonObject SettingsFor(LocalServer server, string overrides)
    {
        var settings = new JsonObject { ["web"] = new JsonObject { ["server"] = server.Address.AbsoluteUri } };
        Settings.Merge(settings, JsonNode.Parse(overrides)!.AsObject());
        return settings;
    }

    // Runs inside the fresh context, so its parameters are of shared types.
    private static void RunOne(
        LocalServer server,
        FakeTimeProvider clock,
        string dataPath,
        JsonObject settings,
        int start,
        bool isFirstRun,
        bool preparesAhead,
        Delegate? editSave,
        Delegate body,
        object?[] arguments)
    {
        var host = new HeadlessHost(dataPath, clock) { SettingOverrides = settings, PreparesAhead = preparesAhead };
        var game = new Play(host, server);
        using var network = game.Host.Network;
        game.GoTo((Start)start, isFirstRun, editSave);
        FreshContext.Call(body, [game, .. arguments]);
        game.WaitForNetwork();
        game.ThrowIfFaulted();
    }
}
