using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace MoxGame.Engine;

/// <summary>A sound held in memory, as 16-bit mono samples at the mixer's rate.</summary>
public sealed class AudioClip(string name, short[] samples) : IAsset<AudioClip>
{
    private const int ChunkHeaderSize = 8;

    public static string Extension => ".wav";

    public string Name => name;

    /// <summary>The duration in seconds.</summary>
    public float Length => (float)samples.Length / AudioMixer.SampleRate;

    internal short[] Samples => samples;

    public static AudioClip Read(AssetStore store, string path, byte[] bytes) => FromWav(Path.GetFileName(path), bytes);

    /// <summary>Reads a WAV file in the one format that the content build writes.</summary>
    /// <exception cref="InvalidDataException">The file is damaged or has another format.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> wav)
    {
        if (wav.Length < 12 || !wav.StartsWith("RIFF"u8) || !wav[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException($"The sound {name} is not a WAV file.");
        }

        var format = FindChunk(name, wav[12..], "fmt "u8);
        if (format.Length < 16
            || MemoryMarshal.Cast<byte, short>(format[..16]) is not [1, 1, .., 16]
            || BinaryPrimitives.ReadInt32LittleEndian(format[4..]) != AudioMixer.SampleRate)
        {
            throw new InvalidDataException($"The sound {name} is not 16-bit mono PCM at {AudioMixer.SampleRate} Hz.");
        }

        return new AudioClip(name, MemoryMarshal.Cast<byte, short>(FindChunk(name, wav[12..], "data"u8)).ToArray());
    }

    private static ReadOnlySpan<byte> FindChunk(string name, ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> id)
    {
        while (chunks.Length >= ChunkHeaderSize)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(chunks[4..]);
            var body = chunks[ChunkHeaderSize..];
            if (size < 0 || size > body.Length)
            {
                break;
            }

            if (chunks.StartsWith(id))
            {
                return body[..size];
            }

            // Chunks are padded to an even size.
            chunks = body[Math.Min(size + (size & 1), body.Length)..];
        }

        throw new InvalidDataException($"The sound {name} is cut short.");
    }
}
