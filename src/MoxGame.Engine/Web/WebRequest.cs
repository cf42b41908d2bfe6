using System.Net.Http.Headers;
using System.Text;

namespace MoxGame.Engine;

/// <summary>
/// One HTTP or <c>file://</c> exchange. Make it, set headers, then <c>await</c> or <c>yield return</c> its
/// <see cref="Send"/>. It runs in the background and ends on the main thread; a failure is an <see cref="Error"/>
/// text, never an exception.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private static int _inFlight;
    private static int _waitingForServer;

    private readonly WebTransfer _transfer;
    private readonly CancellationTokenSource _abort = new();
    private readonly TaskCompletionSource<WebRequest> _done = new();
    private WebReply _reply = new(0, [], null);
    private bool _sent;

    // 1 while this request is counted among those waiting for a server of this program.
    private int _isWaiting;

    private WebRequest(WebTransfer transfer) => _transfer = transfer;

    /// <summary>
    /// How many requests are still working in the background. Once it is 0, every result waits in the main thread's
    /// queue and the next frame delivers it.
    /// </summary>
    public static int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>
    /// How many of <see cref="InFlight"/> wait for a server of this program to serve (<see cref="IHost.WhenServing"/>);
    /// nothing of them is on its way yet.
    /// </summary>
    public static int WaitingForServer => Volatile.Read(ref _waitingForServer);

    public string Url => _transfer.Url;

    /// <summary>The real time that the whole exchange may take; no limit by default.</summary>
    public TimeSpan Timeout { get; set; } = System.Threading.Timeout.InfiniteTimeSpan;

    /// <summary>The real time that may pass without a byte of progress.</summary>
    public TimeSpan StallLimit { get; set; } = TimeSpan.FromSeconds(15);

    public bool IsDone => _done.Task.IsCompleted;

    /// <summary>Why the request failed, such as "HTTP/1.1 404 Not Found"; null while it runs and on success.</summary>
    public string? Error => _reply.Error;

    /// <summary>The HTTP status, or 0 when no server answered.</summary>
    public int StatusCode => _reply.StatusCode;

    /// <summary>The reply's body, that of an error page included; empty for a download to a file.</summary>
    public byte[] Data => _reply.Body;

    /// <summary><see cref="Data"/> as UTF-8 text, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');

    /// <summary>The part of the body that has arrived, from 0 to 1; 0 until the end when its size is unknown.</summary>
    public float Progress => IsDone && Error is null ? 1 : _transfer.Progress;

    public static WebRequest Get(string url) => new(new WebTransfer(url));

    /// <summary>A POST of a URL-encoded form.</summary>
    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        new(new WebTransfer(url) { Content = new FormUrlEncodedContent(form) });

    /// <summary>A POST of a UTF-8 text.</summary>
    public static WebRequest Post(string url, string body, string contentType) =>
        new(new WebTransfer(url) { Content = new StringContent(body, MediaTypeHeaderValue.Parse(contentType)) });

    /// <summary>A GET whose body creates or replaces a file. An error page is never written to it.</summary>
    public static WebRequest Download(string url, string path) => new(new WebTransfer(url) { TargetPath = path });

    public void SetHeader(string name, string value) => _transfer.Headers[name] = value;

    /// <summary>Starts the exchange, once. The task ends with this request and never faults.</summary>
    public Task<WebRequest> Send()
    {
        if (!_sent && !IsDone)
        {
            _sent = true;
            Interlocked.Increment(ref _inFlight);
            var handler = App.Host.HttpHandler;
            var serving = Uri.TryCreate(Url, UriKind.Absolute, out var address)
                ? App.Host.WhenServing(address)
                : Task.CompletedTask;
            var waits = !serving.IsCompleted;
            if (waits)
            {
                _isWaiting = 1;
                Interlocked.Increment(ref _waitingForServer);

                // The count drops the moment the server serves, not once a busy thread pool gets to the send: a host
                // that runs no frame while requests are in flight must not see this one as neither.
                serving.ContinueWith(
                    static (_, request) => ((WebRequest)request!).StopWaiting(),
                    this,
                    CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously,
                    TaskScheduler.Default);
            }

            _ = Task.Run(() => RunAsync(handler, waits ? serving : null));
        }

        return _done.Task;
    }

    /// <summary>Ends a running request at once, with an error. A finished one keeps its result.</summary>
    public void Abort()
    {
        _abort.Cancel();
        Finish(new WebReply(0, [], "Request aborted"));
    }

    /// <inheritdoc cref="Abort"/>
    public void Dispose() => Abort();

    private async Task RunAsync(HttpMessageHandler handler, Task? serving)
    {
        try
        {
            // A server that fails to start is found out by the request itself; an abort has finished it already.
            if (serving is not null)
            {
                await serving.WaitAsync(_abort.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                StopWaiting();
                if (_abort.IsCancellationRequested)
                {
                    return;
                }
            }

            var reply = await _transfer.RunAsync(handler, Timeout, StallLimit, _abort.Token);
            MainThread.Post(() => Finish(reply));
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    private void StopWaiting()
    {
        if (Interlocked.Exchange(ref _isWaiting, 0) == 1)
        {
            Interlocked.Decrement(ref _waitingForServer);
        }
    }

    private void Finish(WebReply reply)
    {
        if (!IsDone)
        {
            _reply = reply;
            _done.SetResult(this);
        }
    }
}
