namespace MoxGame;

/// <summary>Plays the music and the sound effects, which are addressed by clip name.</summary>
public sealed partial class AudioManager : ComponentSingletonAutoAdd<AudioManager>, IInit
{
    private const string SoundVolumeKey = "VolumeSound_KEY";
    private const string MusicVolumeKey = "VolumeMusic_KEY";

    private readonly Dictionary<string, AudioClip> _clips = [];
    private AudioSource? _source;
    private float _defaultVolume = 1;
    private float _defaultMusicVolume = 1;

    public void Init()
    {
        if (_source is not null)
        {
            return;
        }

        foreach (var clip in LoadManager.Inst.LoadAll<AudioClip>(Paths.AUDIO_FOLDER) ?? [])
        {
            _clips[clip.Name] = clip;
        }

        _source = Object.AddComponent<AudioSource>();
    }

    public AudioClip? GetClip(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            Log.E("无法找到当前音频，名称：" + name);
        }

        return clip;
    }

    public void PlayBG(BGAudio audio)
    {
        _source?.Clip = GetClip(audio);
        _source?.Volume = _defaultMusicVolume;
        _source?.Loop = true;
        _source?.Play();
    }

    public void StopBG() => _source?.Stop();

    /// <summary>Applies to the effects started from now on.</summary>
    public void SetSoundVolume(float value)
    {
        _defaultVolume = value;
        KeyValueStore.SetFloat(SoundVolumeKey, value);
    }

    /// <summary>Applies from the next <see cref="PlayBG"/> on.</summary>
    public void SetMusicVolume(float value)
    {
        _defaultMusicVolume = value;
        KeyValueStore.SetFloat(MusicVolumeKey, value);
    }

    public float GetSoundVolumeValue() => _defaultVolume;

    public float GetMusicVolumeValue() => _defaultMusicVolume;

    public void PasueAllAudio()
    {
        foreach (var source in _clipAndSourceMap.Values)
        {
            source.Pause();
        }

        _source?.Pause();
    }

    /// <summary>Resumes the effects and the music. The ignored arguments let it listen to a message.</summary>
    public void ContinueAllAudio(params object?[] paras)
    {
        foreach (var source in _clipAndSourceMap.Values)
        {
            source.Play();
        }

        _source?.Play();
    }
}
