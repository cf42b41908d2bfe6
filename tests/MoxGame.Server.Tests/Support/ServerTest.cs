using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace MoxGame.Server.Tests;

/// <summary>Base of the tests: a real server on a loopback port, with its own folder and a manual clock.</summary>
public abstract class ServerTest : IAsyncDisposable
{
    private readonly ConcurrentQueue<Exception> _faults = [];
    private readonly List<WireClient> _clients = [];
    private readonly List<HttpClient> _local = [];
    private LocalServer? _server;

    protected static ServerSettings Defaults => ServerSettings.Default;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("mox-server-").FullName;
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 6, 15, 12, 0, 0, TimeSpan.Zero));
    protected HttpClient Http { get; private set; } = new();

    public async ValueTask DisposeAsync()
    {
        await Stop();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(_faults);
    }

    /// <summary>Starts the server, or restarts it over the same folder; devices follow it to its new port.</summary>
    /// <param name="pageLimit">Pages that the database may grow to, as if the disk were full beyond them.</param>
    protected async Task Start(ServerSettings? settings = null, bool freeLogin = false, long? pageLimit = null)
    {
        await Stop();
        _server = await LocalServer.StartAsync(new ServerOptions
        {
            DataDir = Folder,
            Clock = Clock,
            Settings = settings ?? Defaults,
            FreeLogin = freeLogin,
            UpdateFolder = Path.Combine(Folder, "update"),
            OnFault = _faults.Enqueue,
            DatabasePageLimit = pageLimit,
        });
        Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = _server.Address };
        _clients.ForEach(client => client.Http = Http);
    }

    protected async Task Stop()
    {
        Http.Dispose();
        _local.ForEach(http => http.Dispose());
        _local.Clear();
        if (_server is not null)
        {
            await _server.DisposeAsync();
        }
    }

    /// <summary>A device that connects from another loopback address, such as 127.0.0.2.</summary>
    private protected WireClient NewDeviceAt(string localAddress)
    {
        _local.Add(LocalAddress.ClientFrom(localAddress, Http.BaseAddress!));
        return new WireClient(_local[^1]);
    }

    private protected WireClient NewDevice()
    {
        _clients.Add(new WireClient(Http));
        return _clients[^1];
    }

    private protected async Task<WireClient> NewPlayer(string nickname)
    {
        var player = NewDevice();
        await player.Register(nickname);
        return player;
    }

    private protected async Task<WireClient> StartWithPlayer(ServerSettings? settings = null)
    {
        await Start(settings);
        return await NewPlayer("小明");
    }

    private protected PlayerBalances BalancesOf(WireClient player) => _server!.FindBalances(player.UserId)!;
}
