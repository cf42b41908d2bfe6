namespace MoxGame;

// Effects play on reused sources. Plays of one clip may overlap; its name then addresses the newest.
public sealed partial class AudioManager
{
    private readonly Queue<AudioSource> _inactiveSources = new();
    private readonly Dictionary<string, AudioSource> _clipAndSourceMap = [];

    /// <summary>For each effect that ends by itself, the id of the routine that will free its source.</summary>
    private readonly Dictionary<AudioSource, int> _waits = [];

    public void Play(string name, bool loop = false)
    {
        if (name == nameof(GameAudio.Null) || GetClip(name) is not { } clip)
        {
            return;
        }

        // Once it has lost its name, nothing could stop an earlier play that has no end of its own.
        if (_clipAndSourceMap.TryGetValue(name, out var earlier) && !_waits.ContainsKey(earlier))
        {
            Free(name, earlier);
        }

        var source = _inactiveSources.TryDequeue(out var free) ? free : Object.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = _defaultVolume;
        _clipAndSourceMap[name] = source;
        Start(name, source, loop);
    }

    public void Stop(string name)
    {
        if (_clipAndSourceMap.TryGetValue(name, out var source))
        {
            Free(name, source);
        }
    }

    public void PauseNow(string name) => _clipAndSourceMap.GetValueOrDefault(name)?.Pause();

    /// <summary>Lets a looping effect fall silent at the end of its current pass.</summary>
    public void PauseDelay(string name) => _clipAndSourceMap.GetValueOrDefault(name)?.Loop = false;

    /// <summary>Plays again an effect that has not been stopped yet; a paused one resumes.</summary>
    public void Replay(string name, bool loop = false)
    {
        if (_clipAndSourceMap.TryGetValue(name, out var source))
        {
            Start(name, source, loop);
        }
    }

    private void Start(string name, AudioSource source, bool loop)
    {
        CancelWait(source);
        source.Loop = loop;
        source.Play();
        if (!loop)
        {
            _waits[source] = CoroutineManager.Inst.Delay(_clips[name].Length, () => Free(name, source));
        }
    }

    private void Free(string name, AudioSource source)
    {
        CancelWait(source);
        source.Stop();
        source.Clip = null;
        _inactiveSources.Enqueue(source);
        if (_clipAndSourceMap.GetValueOrDefault(name) == source)
        {
            _clipAndSourceMap.Remove(name);
        }
    }

    private void CancelWait(AudioSource source)
    {
        if (_waits.Remove(source, out var id))
        {
            CoroutineManager.Inst.Stop(id);
        }
    }
}
