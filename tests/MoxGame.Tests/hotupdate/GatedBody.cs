/*
 * Feeds an HTTP reply from a byte array and stops halfway at a gate, so that a test decides when
 * and how the transfer ends. Reply wraps the stream in a response, and ReadAsync hands out bytes
 * until it must wait for SendRest or Cut. The read position is never reset, so one instance serves
 * one reply.
 */
using System.Net;
using System.Net.Http.Headers;

namespace MoxGame.Tests;

/// <summary>A reply body that sends its first half at once and the rest, or a cut, when the test says.</summary>
public sealed class GatedBody(byte[] bytes) : Stream
{
    /// <summary>
    /// Continuations run asynchronously so that opening the gate does not run the reader's code
    /// inside the test's own call.
    /// </summary>
    private readonly TaskCompletionSource<bool> _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _sent;

    public byte[] Bytes => bytes;

    /// <summary>A reply that sends all of the bytes at once.</summary>
    public static HttpResponseMessage Whole(byte[] bytes)
    {
        var body = new GatedBody(bytes);
        body.SendRest();
        return body.Reply();
    }

    /// <summary>
    /// The first of SendRest and Cut decides; a later call to either changes nothing.
    /// </summary>
    public void SendRest() => _gate.TrySetResult(true);

    public void Cut() => _gate.TrySetResult(false);

    public HttpResponseMessage Reply()
    {
        var content = new StreamContent(this);
        // The stream cannot seek, so StreamContent cannot work out a length itself. Stating the
        // full one lets the receiver relate the first half to the total.
        content.Headers.ContentLength = bytes.Length;
        content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = content };
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken token = default)
    {
        var half = bytes.Length / 2;
        // With 2000 bytes, reads pass freely up to 1000 and then wait. A body of one byte or none
        // has a half of 0 and waits at its first read.
        if (_sent >= half && !await _gate.Task.WaitAsync(token))
        {
            throw new IOException("The test cut the connection.");
        }

        // A read that starts in the first half ends there, however large the buffer, so it cannot
        // carry bytes past the gate. At the end the count is 0, which tells the reader that the
        // stream is over.
        var end = _sent < half ? half : bytes.Length;
        var count = Math.Min(buffer.Length, end - _sent);
        bytes.AsMemory(_sent, count).CopyTo(buffer);
        _sent += count;
        return count;
    }

    public override int Read(byte[] buffer, int offset, int count) =>
        ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
