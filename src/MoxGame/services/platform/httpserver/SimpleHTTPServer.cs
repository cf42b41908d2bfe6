using System.Net;

namespace MoxGame;

/// <summary>
/// Serves the files of a folder and the operations of a controller, one request at a time, on a thread of its own.
/// Nobody logs in to it, so it listens on loopback only unless the settings ask for every interface.
/// </summary>
public sealed partial class SimpleHTTPServer
{
    private static readonly TimeSpan MainThreadPatience = TimeSpan.FromSeconds(5);

    private readonly IHttpController? _methodController;
    private readonly string _rootDirectory;
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stopping = new();

    /// <summary>Starts listening.</summary>
    /// <exception cref="HttpListenerException">The port cannot be had.</exception>
    public SimpleHTTPServer(string path, int port, IHttpController? controller = null)
    {
        _rootDirectory = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)) + Path.DirectorySeparatorChar;
        _methodController = controller;
        Port = port;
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
        _listener.Close();
    }

    private void Initialize()
    {
        var everywhere = InternalSettings.Current.AllInterfaces;
        _listener.Prefixes.Add($"http://{(everywhere ? "*" : IPAddress.Loopback)}:{Port}/");
        _listener.Start();
        if (!everywhere)
        {
            AnswerToLocalhost();
        }

        new Thread(Listen) { Name = nameof(SimpleHTTPServer), IsBackground = true }.Start();
    }

    // The listener turns away host names that it was not given.
    private void AnswerToLocalhost()
    {
        try
        {
            _listener.Prefixes.Add($"http://localhost:{Port}/");
        }
        catch (HttpListenerException error)
        {
            Log.W($"The local HTTP server does not answer to the name localhost: {error.Message}");
        }
    }

    private void Listen()
    {
        while (!_stopping.IsCancellationRequested)
        {
            try
            {
                Process(_listener.GetContextAsync().WaitAsync(_stopping.Token).GetAwaiter().GetResult());
            }
            catch (Exception error)
            {
                LogFailure(error);
            }
        }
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
