using System.Net;
using System.Net.Sockets;
using System.Text;

namespace MoxGame;

/// <summary>
/// Serves the files of a folder and the operations of a controller over HTTP/1.1, one request to a connection and one
/// connection at a time, on a thread of its own.
/// Nobody logs in to it, so it listens on loopback only unless the settings ask for every interface.
/// </summary>
public sealed partial class SimpleHTTPServer
{
    private static readonly TimeSpan MainThreadPatience = TimeSpan.FromSeconds(5);

    // A silent or slow client holds up every other one, since requests are answered one at a time.
    private static readonly TimeSpan HeadPatience = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan WritePatience = TimeSpan.FromSeconds(10);

    private readonly IHttpController? _methodController;
    private readonly string _rootDirectory;
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stopping = new();

    /// <summary>Starts listening.</summary>
    /// <exception cref="SocketException">The port cannot be had.</exception>
    public SimpleHTTPServer(string path, int port, IHttpController? controller = null)
    {
        _rootDirectory = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)) + Path.DirectorySeparatorChar;
        _methodController = controller;
        Port = port;
        _listener = new TcpListener(InternalSettings.Current.AllInterfaces ? IPAddress.Any : IPAddress.Loopback, port);
        Initialize();
    }

    /// <summary>The size of a transfer's copy buffer, in KiB.</summary>
    public static int bufferSize { get; set; } = 16;

    /// <summary>Turns an operation's result into JSON.</summary>
    public Func<object, string>? OnJsonSerialized { get; set; }

    public int Port { get; }

    /// <summary>Frees the port. The thread then ends by itself, whatever it was waiting for.</summary>
    public void Stop()
    {
        _stopping.Cancel();
        _listener.Stop();
    }

    private void Initialize()
    {
        _listener.Start();
        new Thread(Listen) { Name = nameof(SimpleHTTPServer), IsBackground = true }.Start();
    }

    private void Listen()
    {
        while (!_stopping.IsCancellationRequested)
        {
            try
            {
                Serve(_listener.AcceptSocket());
            }
            catch (Exception error)
            {
                LogFailure(error);
            }
        }
    }

    /// <summary>Answers one request and closes the connection. A client that goes away is nobody's failure.</summary>
    private void Serve(Socket client)
    {
        using (client)
        {
            try
            {
                client.SendTimeout = (int)WritePatience.TotalMilliseconds;
                if (ReadHead(client) is { } head)
                {
                    var request = HttpRequestHead.Parse(Encoding.Latin1.GetString(head));
                    var reply = request is null ? Refuse(HttpStatusCode.BadRequest, "The request is malformed.")
                        : Process(request, ((IPEndPoint)client.LocalEndPoint!).Address);
                    reply.WriteTo(client, App.Host.Clock.GetUtcNow(), request?.Method != "HEAD", bufferSize * 1024);
                    client.Shutdown(SocketShutdown.Send);
                }
            }
            catch (Exception error) when (error is SocketException or IOException)
            {
            }
        }
    }

    /// <summary>
    /// The request line and headers; nothing when the client closes or takes too long over them. A head too long to
    /// hold is given as it stands, which does not parse.
    /// </summary>
    private static byte[]? ReadHead(Socket client)
    {
        var received = new byte[HttpRequestHead.MaxBytes];
        var length = 0;
        var deadline = Environment.TickCount64 + (long)HeadPatience.TotalMilliseconds;
        while (length < received.Length)
        {
            // The patience is for the whole head, so that a client that sends a byte now and then is cut off too.
            var left = deadline - Environment.TickCount64;
            if (left <= 0)
            {
                return null;
            }

            client.ReceiveTimeout = (int)left;
            var read = client.Receive(received, length, received.Length - length, SocketFlags.None);
            if (read == 0)
            {
                return null;
            }

            length += read;
            if (HttpRequestHead.EndOf(received.AsSpan(0, length)) is var end and >= 0)
            {
                return received[..end];
            }
        }

        return received;
    }

    private void LogFailure(Exception error)
    {
        if (!_stopping.IsCancellationRequested)
        {
            Log.E(error);
        }
    }

    /// <summary>False when the main thread did not get to the operation in time; it then never runs.</summary>
    private bool TryRunOnMainThread(Func<object?> operation, out object? result)
    {
        var started = new TaskCompletionSource();
        var outcome = new TaskCompletionSource<object?>();
        MainThread.Post(() =>
        {
            try
            {
                outcome.SetResult(started.TrySetResult() ? operation() : null);
            }
            catch (Exception error)
            {
                outcome.SetException(error);
            }
        });

        Task.WaitAny(started.Task.WaitAsync(MainThreadPatience, App.Host.Clock, _stopping.Token));
        var gaveUp = started.TrySetCanceled();
        result = gaveUp ? null : outcome.Task.GetAwaiter().GetResult();
        return !gaveUp;
    }

    /// <summary>The answer of an operation that returns nothing.</summary>
    public sealed class VoidResult
    {
        public string msg = "Success";
    }
}
