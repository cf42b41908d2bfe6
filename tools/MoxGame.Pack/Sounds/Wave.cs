using System.Text;

namespace MoxGame.Pack.Sounds;

/// <summary>The sample format, and operations on runs of samples between -1 and 1.</summary>
public static class Wave
{
    public const int SampleRate = 44_100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>The factor for each sample that takes a level down by 60 dB in the given time.</summary>
    public static double FallPerSample(double seconds) => Amplitude(-60 / (seconds * SampleRate));

    public static void FadeIn(Span<double> samples, double seconds)
    {
        var count = Math.Min(Samples(seconds), samples.Length);
        for (var i = 0; i < count; i++)
        {
            samples[i] *= Ease(i, count);
        }
    }

    public static void FadeOut(Span<double> samples, double seconds)
    {
        var count = Math.Min(Samples(seconds), samples.Length);
        for (var i = 0; i < count; i++)
        {
            samples[^(i + 1)] *= Ease(i, count);
        }
    }

    /// <summary>A WAV file, 16-bit mono.</summary>
    public static byte[] Encode(double[] samples)
    {
        var dataBytes = samples.Length * sizeof(short);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file, Encoding.ASCII);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // bytes in this chunk
        writer.Write((short)1); // PCM
        writer.Write((short)1); // channels
        writer.Write(SampleRate);
        writer.Write(SampleRate * sizeof(short)); // bytes a second
        writer.Write((short)sizeof(short)); // bytes a frame
        writer.Write((short)16); // bits a sample
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
        {
            writer.Write((short)Math.Round(sample * short.MaxValue));
        }

        return file.ToArray();
    }

    private static double Ease(int step, int steps) => 0.5 - 0.5 * Math.Cos(Math.PI * step / steps);
}
