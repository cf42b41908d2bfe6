using static MoxGame.Pack.Sounds.Wave;

namespace MoxGame.Pack.Sounds;

/// <summary>Plays single notes with a track's voice and envelope.</summary>
public sealed class Instrument(Track track)
{
    // Overtones above this would sound harsh, and not far above it they would alias.
    private const double HighestHertz = 11_000;

    // A quicker attack or release is heard as a click.
    private const double ShortestRamp = 0.002;

    private readonly Dictionary<(double, double, double), double[]> _played = [];
    private readonly Random _noise = new(Seed: 1);

    /// <summary>The note's samples, starting and ending in silence. The caller must not change them.</summary>
    public double[] Play(double fromHertz, double toHertz, double seconds)
    {
        var key = (fromHertz, toHertz, seconds);
        if (_played.TryGetValue(key, out var samples))
        {
            return samples;
        }

        var release = Math.Max(track.Release, ShortestRamp);
        var pitch = PitchCurve(fromHertz, toHertz, seconds, Samples(seconds + release));
        if (track.Voice == Voice.Noise)
        {
            // Not kept: identical bursts of noise sound mechanical.
            samples = Hiss(pitch);
        }
        else
        {
            _played[key] = samples = Ring(pitch);
        }

        FadeIn(samples, Math.Max(track.Attack, ShortestRamp));
        FadeOut(samples, release);
        return samples;
    }

    private double[] PitchCurve(double fromHertz, double toHertz, double seconds, int count)
    {
        var hertz = new double[count];
        var sweep = Math.Log2(toHertz / fromHertz);
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / SampleRate;
            var wobble = track.Vibrato is var (rate, semitones) ? semitones * Math.Sin(Math.Tau * rate * time) : 0;
            hertz[i] = fromHertz * double.Exp2((time < seconds ? sweep * time / seconds : sweep) + wobble / 12);
        }

        return hertz;
    }

    private double[] Ring(double[] hertz)
    {
        var samples = new double[hertz.Length];
        var top = hertz.Max();
        foreach (var overtone in Overtone.Of(track.Voice).Where(overtone => overtone.Ratio * top < HighestHertz))
        {
            var fall = FallPerSample(track.Decay / overtone.Damping);
            var (level, phase) = (overtone.Level, 0.0);
            for (var i = 0; i < samples.Length && Math.Abs(level) > 1e-6; i++)
            {
                samples[i] += level * Math.Sin(phase);
                phase += Math.Tau * overtone.Ratio * hertz[i] / SampleRate;
                level *= fall;
            }
        }

        return samples;
    }

    /// <summary>White noise through two band-pass filters in a row; one alone leaves too much hiss.</summary>
    private double[] Hiss(double[] hertz)
    {
        var samples = new double[hertz.Length];
        var fall = FallPerSample(track.Decay);
        var level = 1.0;
        BandPass first = default, second = default;
        for (var i = 0; i < samples.Length; i++)
        {
            var centre = Math.Min(hertz[i], HighestHertz);
            var tuning = Math.Tan(Math.PI * centre / SampleRate);

            // A lower band is narrower and so quieter; this evens it out.
            var white = (_noise.NextDouble() * 2 - 1) * Math.Sqrt(SampleRate / centre);
            samples[i] = level * second.Filter(first.Filter(white, tuning), tuning);
            level *= fall;
        }

        return samples;
    }

    /// <summary>A state-variable filter, which stays stable while its centre is swept.</summary>
    private struct BandPass
    {
        private const double Width = 0.6;

        private double _band;
        private double _low;

        public double Filter(double input, double tuning)
        {
            var band = (_band + tuning * (input - _low)) / (1 + tuning * (tuning + Width));
            _band = 2 * band - _band;
            _low += 2 * tuning * band;
            return Width * band;
        }
    }
}
