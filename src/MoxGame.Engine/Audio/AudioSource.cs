namespace MoxGame.Engine;

/// <summary>Plays one clip at a time. Its state follows game time, with or without a device.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;
    private double _position;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    /// <summary>From 0 to 1; takes effect at once.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _voice?.Volume = field;
        }
    } = 1;

    /// <summary>Switched off while playing, the source ends with its current pass.</summary>
    public bool Loop
    {
        get;
        set
        {
            field = value;
            _voice?.Loop = value;
        }
    }

    public bool IsPlaying => _voice is { Paused: false };

    /// <summary>Resumes a paused source, and otherwise plays the clip from its start.</summary>
    public void Play()
    {
        if (_voice is { Paused: true })
        {
            _voice.Paused = false;
            return;
        }

        Stop();
        if (Clip is not null && IsRunning)
        {
            _voice = new Voice(Clip) { Volume = Volume, Loop = Loop };
            App.Host.Mixer?.Add(_voice);
        }
    }

    public void Pause() => _voice?.Paused = true;

    public void Stop()
    {
        _voice?.Stopped = true;
        _voice = null;
        _position = 0;
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || Clip is not { Length: var length })
        {
            return;
        }

        _position += Time.UnscaledDelta;
        if (Loop && length > 0)
        {
            _position %= length;
        }
        else if (_position >= length)
        {
            // The device runs a little behind the game, so the voice is left to play out its last samples.
            _voice = null;
        }
    }

    protected override void OnDisable() => Stop();
}
