using System.Numerics;
using System.Runtime.InteropServices;

namespace MoxGame.Engine;

/// <summary>Sums the playing sounds into one mono stream, which an audio device pulls on its own thread.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    // Below the knee the limiter changes nothing; above it the level approaches the ceiling and never passes it.
    private const float Knee = 0.8f;
    private const float Ceiling = 0.98f;
    private const float Release = 1 - (1 / (0.15f * SampleRate));

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];
    private float _peak;

    // A mixer that has played nothing has no silence to give.
    private bool _isQuiet = true;

    /// <summary>
    /// Set while the device is not pulling. Effects that start meanwhile are dropped, or they would all sound at once
    /// when it resumes.
    /// </summary>
    public bool Suspended { get; set; }

    /// <summary>
    /// Fills the buffer with the next samples, each between -1 and 1. While nothing sounds it gives false and leaves the
    /// buffer alone: the device plays silence of its own, and what comes after is as if the silence had been mixed.
    /// </summary>
    public bool Mix(Span<float> output)
    {
        lock (_gate)
        {
            if (IsSilent())
            {
                // The first buffer of a silence is still given, so that whatever the device holds back plays out.
                if (_isQuiet)
                {
                    return false;
                }

                _isQuiet = true;
                output.Clear();
                return true;
            }

            _isQuiet = false;
            output.Clear();
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].MixInto(output))
                {
                    _voices.RemoveAt(i);
                }
            }

            Limit(output);
            return true;
        }
    }

    internal void Add(Voice voice)
    {
        if (Suspended && !voice.Loop)
        {
            return;
        }

        lock (_gate)
        {
            _voices.Add(voice);
        }
    }

    /// <summary>
    /// Whether mixing would give nothing but zeros and change nothing: every voice is paused or stopped and faded out,
    /// and the limiter has let go. The stopped ones are dropped, as mixing would drop them.
    /// </summary>
    private bool IsSilent()
    {
        if (_peak > Knee)
        {
            return false;
        }

        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (!_voices[i].IsSilent)
            {
                return false;
            }
        }

        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Stopped)
            {
                _voices.RemoveAt(i);
            }
        }

        // Zeros would have set it to nothing.
        _peak = 0;
        return true;
    }

    // The gain follows the recent peak rather than each sample, which turns the sound down without distorting it.
    private void Limit(Span<float> output)
    {
        // Below the knee throughout, each sample only becomes the peak, so the last one is the peak at the end.
        if (_peak <= Knee && LargestMagnitude(output) <= Knee)
        {
            _peak = output.IsEmpty ? _peak : MathF.Abs(output[^1]);
            return;
        }

        const float headroom = Ceiling - Knee;
        foreach (ref var sample in output)
        {
            _peak = MathF.Max(MathF.Abs(sample), _peak > Knee ? _peak * Release : 0);
            if (_peak > Knee)
            {
                sample *= (Knee + (headroom * MathF.Tanh((_peak - Knee) / headroom))) / _peak;
            }
        }
    }

    private static float LargestMagnitude(ReadOnlySpan<float> samples)
    {
        var vectors = MemoryMarshal.Cast<float, Vector<float>>(samples);
        var largest = Vector<float>.Zero;
        foreach (var vector in vectors)
        {
            largest = Vector.Max(largest, Vector.Abs(vector));
        }

        var result = 0f;
        for (var i = 0; i < Vector<float>.Count; i++)
        {
            result = MathF.Max(result, largest[i]);
        }

        foreach (var sample in samples[(vectors.Length * Vector<float>.Count)..])
        {
            result = MathF.Max(result, MathF.Abs(sample));
        }

        return result;
    }
}
