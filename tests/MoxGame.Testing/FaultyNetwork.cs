using System.Collections.Concurrent;

namespace MoxGame.Testing;

/// <summary>The real network, with a place for a test to fail, delay, answer or watch requests.</summary>
public sealed class FaultyNetwork() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private readonly Lock _gate = new();
    private readonly List<TaskCompletionSource> _held = [];
    private volatile string? _heldAddressPart;
    private int _delayed;

    /// <summary>The address of every request so far, whatever became of it.</summary>
    public ConcurrentQueue<Uri> Sent { get; } = [];

    /// <summary>How many requests wait for <see cref="Release"/> or for their delay to pass.</summary>
    public int Held
    {
        get
        {
            lock (_gate)
            {
                return _held.Count + _delayed;
            }
        }
    }

    /// <summary>Stands in for the network; its second argument sends the request for real.</summary>
    public Func<HttpRequestMessage, Func<Task<HttpResponseMessage>>, Task<HttpResponseMessage>>? Intercept { get; set; }

    /// <summary>Makes the next requests whose address contains the text fail in transport.</summary>
    public void Fail(string addressPart, int times = int.MaxValue) => Intercept = (request, send) =>
        request.RequestUri!.AbsoluteUri.Contains(addressPart, StringComparison.Ordinal)
        && Interlocked.Decrement(ref times) >= 0
            ? throw new HttpRequestException("The test cut the connection.")
            : send();

    /// <summary>
    /// From now on, fails a share of the requests before they leave, loses a share of the replies after the server
    /// has acted, and holds a share back for up to the given game time on the clock.
    /// </summary>
    public void Disturb(Random random, TimeProvider clock, double failures, double delays, TimeSpan longestDelay)
    {
        var gate = new Lock();
        Intercept = async (request, send) =>
        {
            double fate, delay;
            lock (gate)
            {
                (fate, delay) = (random.NextDouble(), random.NextDouble());
            }

            if (fate < failures / 2)
            {
                throw new HttpRequestException("The test cut the connection.");
            }

            if (fate < failures)
            {
                (await send().ConfigureAwait(false)).Dispose();
                throw new HttpRequestException("The test lost the reply.");
            }

            if (fate < failures + delays)
            {
                await Delay(longestDelay * delay, clock).ConfigureAwait(false);
            }

            return await send().ConfigureAwait(false);
        };
    }

    /// <summary>Holds back the next requests whose address contains the text, while game time goes on.</summary>
    public void Hold(string addressPart) => _heldAddressPart = addressPart;

    /// <summary>Sends the requests that were held back, and holds no more.</summary>
    public void Release()
    {
        lock (_gate)
        {
            _heldAddressPart = null;
            _held.ForEach(request => request.SetResult());
            _held.Clear();
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        Sent.Enqueue(request.RequestUri!);
        await WaitIfHeld(request, token).ConfigureAwait(false);
        var reply = Intercept?.Invoke(request, () => base.SendAsync(request, token)) ?? base.SendAsync(request, token);
        return await reply.WaitAsync(token).ConfigureAwait(false);
    }

    private async Task Delay(TimeSpan time, TimeProvider clock)
    {
        Interlocked.Increment(ref _delayed);
        try
        {
            await Task.Delay(time, clock).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref _delayed);
        }
    }

    private async Task WaitIfHeld(HttpRequestMessage request, CancellationToken token)
    {
        var released = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate)
        {
            if (_heldAddressPart is not { } part || !request.RequestUri!.AbsoluteUri.Contains(part))
            {
                return;
            }

            _held.Add(released);
        }

        try
        {
            await released.Task.WaitAsync(token).ConfigureAwait(false);
        }
        finally
        {
            lock (_gate)
            {
                _held.Remove(released);
            }
        }
    }
}
