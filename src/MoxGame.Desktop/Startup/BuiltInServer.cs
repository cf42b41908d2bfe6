using System.Net;
using System.Net.Sockets;
using MoxGame.Server;

namespace MoxGame.Desktop;

/// <summary>
/// The game server inside this process. Its port is opened at once and the server behind it starts in the background,
/// so the first frame does not wait for it. A request to it waits until it serves before its time limits begin: on a
/// busy machine the start can outlast them.
/// </summary>
internal sealed class BuiltInServer : IDisposable
{
    private readonly Socket _port = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly TaskCompletionSource _serving = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task<IAsyncDisposable?>? _running;

    public BuiltInServer()
    {
        _port.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _port.Listen();
        Address = $"http://{_port.LocalEndPoint}/";
    }

    public string Address { get; }

    /// <summary>Ends when this server serves or has failed to start; at once for any other address.</summary>
    public Task WhenServing(Uri address) =>
        address.Authority == new Uri(Address).Authority ? _serving.Task : Task.CompletedTask;

    /// <summary>If the start fails, the port is closed and the game ends, giving the reason.</summary>
    public void Start(string dataDir, bool freeLogin, DesktopApp app) =>
        _running = Task.Run(() => RunAsync(dataDir, freeLogin, app));

    public void Dispose()
    {
        if (_running?.Result is { } server)
        {
            // Off the main thread, whose frame loop has ended and would never resume the stop.
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        }

        _port.Dispose();
    }

    private async Task<IAsyncDisposable?> RunAsync(string dataDir, bool freeLogin, DesktopApp app)
    {
        try
        {
            return await LocalServer.StartAsync(new ServerOptions
            {
                DataDir = dataDir,
                Listener = _port,
                FreeLogin = freeLogin,
                UpdateFolder = Path.Combine(App.Host.ContentPath, "update"),
                OnFault = Logger.Exception,
            });
        }
        catch (Exception error) when (error is InvalidDataException || FileStore.IsFailure(error))
        {
            _port.Dispose();
            app.Fail($"The built-in server cannot start: {error.Message}");
            return null;
        }
        finally
        {
            _serving.TrySetResult();
        }
    }
}
