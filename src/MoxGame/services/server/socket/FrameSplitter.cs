using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace MoxGame.Net;

/// <summary>Cuts a stream of bytes into frames: a 32-bit length, then a payload of that length.</summary>
public sealed class FrameSplitter(Action<ByteBuffer> onFrame)
{
    /// <summary>Far above any real message. It keeps a broken peer from filling the memory.</summary>
    public const int MaxPayloadLength = 16 * 1024 * 1024;

    private const int PrefixLength = sizeof(int);

    private readonly List<byte> _pending = [];

    /// <summary>Hands on every frame that these bytes complete, and keeps the rest.</summary>
    /// <exception cref="InvalidDataException">A frame announces an impossible length.</exception>
    public void OnReceive(ReadOnlySpan<byte> bytes)
    {
        _pending.AddRange(bytes);
        var rest = CollectionsMarshal.AsSpan(_pending);
        while (BinaryPrimitives.TryReadInt32LittleEndian(rest, out var length))
        {
            if (length is < 0 or > MaxPayloadLength)
            {
                throw new InvalidDataException($"A frame announces a length of {length}.");
            }

            // A length that is the last of the data waits for more, even when it is zero.
            var body = rest[PrefixLength..];
            if (body.IsEmpty || body.Length < length)
            {
                break;
            }

            onFrame(new ByteBuffer(body[..length].ToArray()));
            rest = body[length..];
        }

        _pending.RemoveRange(0, _pending.Count - rest.Length);
    }
}
