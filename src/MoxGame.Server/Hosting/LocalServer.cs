using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace MoxGame.Server;

/// <summary>A running game server, with the web services around it. Disposing of it stops it.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    private readonly WebApplication _app;
    private readonly Database _database;
    private readonly TimeProvider _clock;
    private bool _stopped;

    private LocalServer(WebApplication app, Database database, TimeProvider clock)
    {
        _app = app;
        _database = database;
        _clock = clock;
        Address = new Uri(app.Urls.First());
    }

    /// <summary>The base address of everything that is served. It ends with a slash.</summary>
    public Uri Address { get; }

    /// <exception cref="InvalidDataException">The settings are unusable.</exception>
    /// <exception cref="IOException">The database cannot be opened, or the address is taken.</exception>
    public static async Task<LocalServer> StartAsync(ServerOptions options)
    {
        options.Settings.Validate();
        var database = new Database(options.DataDir, options.DatabasePageLimit);
        var app = BuildApp(options);
        try
        {
            // They describe the settings and the address of the previous run.
            database.Transact(tables => tables.Answers.DropSnapshots());
            Routes.Map(app, database, options);
            await app.StartAsync().ConfigureAwait(false);
            return new LocalServer(app, database, options.Clock);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            database.Dispose();
            throw;
        }
    }

    /// <summary>Reads a player's balances as of now, changing nothing. Null when there is no such player.</summary>
    public PlayerBalances? FindBalances(string userId)
    {
        if (_database.Transact(tables => tables.Players.Find(userId)) is not { } player)
        {
            return null;
        }

        player.EnterDay(Moment.Now(_clock).Day);
        return new(player.Red, player.Diamond, player.Exp, player.Windfall, player.PotRed, player.TxPotRed);
    }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _stopped, true))
        {
            return;
        }

        using var grace = new CancellationTokenSource(ShutdownGrace);
        await _app.StopAsync(grace.Token).ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        _database.Dispose();
    }

    // The empty builder reads no configuration, watches no files and has no log, to which an address with a token
    // in its query could otherwise leak.
    private static WebApplication BuildApp(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });

        // The API has its own, lower limit, at which it can still send an error reply instead of hanging up.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(web => web.Limits.MaxRequestBodySize = null);
        if (options.Listener is { } listener)
        {
            builder.WebHost.UseUrls($"http://{listener.LocalEndPoint}")
                .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener);
        }
        else
        {
            builder.WebHost.UseUrls(options.Urls);
        }

        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        return builder.Build();
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program that hosts the server.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
