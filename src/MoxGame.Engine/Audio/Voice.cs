namespace MoxGame.Engine;

/// <summary>One play of a clip. The main thread sets what it should do; the device's thread renders it.</summary>
internal sealed class Voice(AudioClip clip)
{
    // Any change of loudness, stopping included, is spread over 5 ms: a jump would be heard as a click.
    private const float GainStep = 1 / (0.005f * AudioMixer.SampleRate);

    public volatile float Volume;
    public volatile bool Loop;
    public volatile bool Paused;
    public volatile bool Stopped;

    private int _position;
    private float _gain;
    private bool _started;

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

        foreach (ref var sample in output)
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

            _gain += Math.Clamp(target - _gain, -GainStep, GainStep);
            sample += samples[_position++] * _gain / 32768;
        }

        return true;
    }
}
