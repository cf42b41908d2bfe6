/*
 * Carries out one GET, POST or local file read and reports the outcome as a `WebReply`. `RunAsync`
 * opens the file or sends the message from `CreateMessage`, then its local `ReceiveAsync` copies
 * the body in chunks to memory or to `TargetPath`. An exception on the way becomes a reply with
 * status 0 and a text from `Describe`. Headers have to be set before the run, which reads them
 * when it builds the message.
 */
using System.Buffers;

namespace MoxGame.Engine;

/// <summary>How an exchange ended.</summary>
internal sealed record WebReply(int StatusCode, byte[] Body, string? Error);

/// <summary>The background half of a <see cref="WebRequest"/>: moves the bytes and watches the time limits.</summary>
internal sealed class WebTransfer(string url)
{
    private const int ChunkSize = 64 * 1024;

    /// <summary>
    /// Volatile because the copying loop writes it in the background while other threads poll
    /// `Progress`.
    /// </summary>
    private volatile float _progress;

    public string Url => url;

    /// <summary>
    /// Header names ignore case, so setting "accept" after "Accept" replaces the value.
    /// </summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The body to POST; null for a GET.</summary>
    public HttpContent? Content { get; init; }

    /// <summary>The file that receives the body; null to keep it in memory.</summary>
    public string? TargetPath { get; init; }

    public float Progress => _progress;

    public async Task<WebReply> RunAsync(
        HttpMessageHandler handler, TimeSpan timeout, TimeSpan stallLimit, CancellationToken abort)
    {
        using var whole = CancellationTokenSource.CreateLinkedTokenSource(abort);
        // Cancellation flows from `abort` to `whole` to `stall`, so passing `stall.Token` alone
        // covers an abort and both time limits.
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(whole.Token);
        whole.CancelAfter(timeout);
        stall.CancelAfter(stallLimit);
        try
        {
            var uri = new Uri(url);
            if (uri.IsFile)
            {
                await using var file = File.OpenRead(uri.LocalPath);
                return new WebReply(200, await ReceiveAsync(file, file.Length, TargetPath), null);
            }

            // The handler belongs to the host and serves other requests too, so it must outlive
            // this client.
            using var client = new HttpMessageInvoker(handler, disposeHandler: false);
            using var request = CreateMessage(uri);
            using var response = await client.SendAsync(request, stall.Token);
            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? null : $"HTTP/1.1 {status} {response.ReasonPhrase}";
            var length = response.Content.Headers.ContentLength;
            await using var body = await response.Content.ReadAsStreamAsync(stall.Token);
            // An error page goes to memory even for a download, which leaves a file already at
            // `TargetPath` untouched.
            return new WebReply(status, await ReceiveAsync(body, length, error is null ? TargetPath : null), error);
        }
        catch (Exception exception)
        {
            return new WebReply(0, [], Describe(exception));
        }

        async Task<byte[]> ReceiveAsync(Stream source, long? length, string? path)
        {
            await using Stream target = path is null ? new MemoryStream() : CreateFile(path);
            using var chunk = MemoryPool<byte>.Shared.Rent(ChunkSize);
            int count;
            do
            {
                // Each pass restarts the stall limit: at 15 seconds, a ten-minute download
                // survives as long as no single pass takes longer than that.
                stall.CancelAfter(stallLimit);
                count = await source.ReadAsync(chunk.Memory, stall.Token);
                await target.WriteAsync(chunk.Memory[..count], stall.Token);
                // With 65,536 of 262,144 bytes written this gives 0.25; an unknown or zero length
                // gives 0.
                _progress = length > 0 ? (float)target.Position / length.Value : 0;
            }
            while (count > 0);

            return target is MemoryStream memory ? memory.ToArray() : [];
        }
    }

    private HttpRequestMessage CreateMessage(Uri uri)
    {
        var message = new HttpRequestMessage(Content is null ? HttpMethod.Get : HttpMethod.Post, uri);
        message.Content = Content;
        // `TryAddWithoutValidation` also refuses content headers such as Content-Type, which then
        // end the request with the error below.
        foreach (var (name, value) in Headers)
        {
            // Values need not follow their header's grammar, but must not be able to start another header.
            if (value.AsSpan().ContainsAny('\r', '\n') || !message.Headers.TryAddWithoutValidation(name, value))
            {
                throw new FormatException($"Invalid header: {name}");
            }
        }

        return message;
    }

    private static FileStream CreateFile(string path)
    {
        // `GetFullPath` gives a bare file name a directory to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return File.Create(path);
    }

    // Callers search the text for status codes, so a network error must not quote the address with its port number.
    private static string Describe(Exception exception) => exception switch
    {
        OperationCanceledException => "Request timeout",
        HttpRequestException network => $"Network error: {network.HttpRequestError}",
        HttpIOException network => $"Network error: {network.HttpRequestError}",
        _ => exception.Message,
    };
}
