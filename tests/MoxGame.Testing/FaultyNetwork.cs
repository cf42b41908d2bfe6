namespace MoxGame.Testing;

/// <summary>The real network, with a place for a test to fail, delay, answer or watch requests.</summary>
public sealed class FaultyNetwork() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    /// <summary>Stands in for the network; its second argument sends the request for real.</summary>
    public Func<HttpRequestMessage, Func<Task<HttpResponseMessage>>, Task<HttpResponseMessage>>? Intercept { get; set; }

    /// <summary>Makes the next requests whose address contains the text fail in transport.</summary>
    public void Fail(string addressPart, int times = int.MaxValue) => Intercept = (request, send) =>
        request.RequestUri!.AbsoluteUri.Contains(addressPart, StringComparison.Ordinal)
        && Interlocked.Decrement(ref times) >= 0
            ? throw new HttpRequestException("The test cut the connection.")
            : send();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
        await (Intercept?.Invoke(request, () => base.SendAsync(request, token)) ?? base.SendAsync(request, token))
            .ConfigureAwait(false);
}
