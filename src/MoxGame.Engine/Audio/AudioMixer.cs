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

    /// <summary>
    /// Set while the device is not pulling. Effects that start meanwhile are dropped, or they would all sound at once
    /// when it resumes.
    /// </summary>
    public bool Suspended { get; set; }

    /// <summary>Fills the buffer with the next samples, each between -1 and 1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].MixInto(output))
                {
                    _voices.RemoveAt(i);
                }
            }

            Limit(output);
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

    // The gain follows the recent peak rather than each sample, which turns the sound down without distorting it.
    private void Limit(Span<float> output)
    {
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
}
