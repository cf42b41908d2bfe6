namespace MoxGame.Pack.Sounds;

/// <summary>A small room: damped echoes side by side, smeared by all-pass filters.</summary>
/// <param name="Mix">The room's level beside the dry sound.</param>
/// <param name="Seconds">The time in which it dies away by 60 dB.</param>
public sealed record Reverb(double Mix, double Seconds)
{
    private const double Dullness = 0.35;
    private const double Smearing = 0.6;

    // In samples; primes, so that the echoes never line up.
    private static readonly int[] EchoDelays = [1031, 1213, 1361, 1499, 1657, 1811];
    private static readonly int[] SmearDelays = [487, 293, 113];

    /// <summary>The sound in this room, longer by the room's tail.</summary>
    public double[] Apply(double[] dry)
    {
        Array.Resize(ref dry, dry.Length + Wave.Samples(Seconds));
        var wet = new double[dry.Length];
        foreach (var delay in EchoDelays)
        {
            AddEchoes(dry, wet, delay);
        }

        foreach (var delay in SmearDelays)
        {
            Smear(wet, delay);
        }

        for (var i = 0; i < wet.Length; i++)
        {
            wet[i] = dry[i] + wet[i] * Mix / Math.Sqrt(EchoDelays.Length);
        }

        return wet;
    }

    private void AddEchoes(double[] dry, double[] wet, int delay)
    {
        var line = new double[delay];
        var feedback = Math.Pow(Wave.FallPerSample(Seconds), delay);
        var echo = 0.0;
        for (var i = 0; i < dry.Length; i++)
        {
            echo = double.Lerp(line[i % delay], echo, Dullness);
            line[i % delay] = dry[i] + echo * feedback;
            wet[i] += echo;
        }
    }

    private static void Smear(double[] samples, int delay)
    {
        var line = new double[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            line[i % delay] = samples[i] + delayed * Smearing;
            samples[i] = delayed - line[i % delay] * Smearing;
        }
    }
}
