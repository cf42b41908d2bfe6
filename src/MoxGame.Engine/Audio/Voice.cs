using System.Numerics;
using System.Runtime.InteropServices;

namespace MoxGame.Engine;

/// <summary>One play of a clip. The main thread sets what it should do; the device's thread renders it.</summary>
internal sealed class Voice(AudioClip clip)
{
    // Any change of loudness, stopping included, is spread over 5 ms: a jump would be heard as a click.
    private const float GainStep = 1 / (0.005f * AudioMixer.SampleRate);

    private const float FullScale = 32768;

    public volatile float Volume;
    public volatile bool Loop;
    public volatile bool Paused;
    public volatile bool Stopped;

    private int _position;
    private float _gain;
    private bool _started;

    /// <summary>Paused or stopped, and faded out: mixing it would add nothing and move it on not at all.</summary>
    public bool IsSilent => (Paused || Stopped) && (_gain == 0 || !_started);

    /// <summary>Adds the next samples to the output; false once the voice has nothing more to give.</summary>
    public bool MixInto(Span<float> output)
    {
        var samples = clip.Samples;
        var (loop, stopped) = (Loop && samples.Length > 0, Stopped);
        var ending = stopped || Paused;
        var target = ending ? 0 : Volume;
        if (!_started)
        {
            (_gain, _started) = (target, true);
        }

        for (var i = 0; i < output.Length;)
        {
            if (ending && _gain == 0)
            {
                return !stopped;
            }

            if (_position == samples.Length)
            {
                if (!loop)
                {
                    return false;
                }

                _position = 0;
            }

            // At a steady loudness, all that remains of the buffer or of the clip is one run.
            if (_gain == target)
            {
                var run = Math.Min(output.Length - i, samples.Length - _position);
                AddSteady(samples.AsSpan(_position, run), output.Slice(i, run), _gain);
                (_position, i) = (_position + run, i + run);
                continue;
            }

            _gain += Math.Clamp(target - _gain, -GainStep, GainStep);
            output[i++] += samples[_position++] * _gain / FullScale;
        }

        return true;
    }

    // The same operations in the same order as one sample at a time, so the sum is the same to the last bit.
    private static void AddSteady(ReadOnlySpan<short> samples, Span<float> output, float gain)
    {
        var done = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var shorts = MemoryMarshal.Cast<short, Vector<short>>(samples);
            var floats = MemoryMarshal.Cast<float, Vector<float>>(output);
            var (gains, scale) = (new Vector<float>(gain), new Vector<float>(1 / FullScale));
            for (var i = 0; i < shorts.Length && (2 * i) + 1 < floats.Length; i++)
            {
                Vector.Widen(shorts[i], out var low, out var high);
                floats[2 * i] += Vector.ConvertToSingle(low) * gains * scale;
                floats[(2 * i) + 1] += Vector.ConvertToSingle(high) * gains * scale;
                done = (i + 1) * Vector<short>.Count;
            }
        }

        for (var i = done; i < samples.Length; i++)
        {
            output[i] += samples[i] * gain / FullScale;
        }
    }
}
