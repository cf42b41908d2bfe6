using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace MoxGame.Desktop;

/// <summary>The default sound output, which pulls the mixer on a thread of its own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockSamples = 1024;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<AudioMixer> _mixer;

    private AudioDevice(SDL_AudioStream* stream, GCHandle<AudioMixer> mixer)
    {
        _stream = stream;
        _mixer = mixer;
        SetPaused(false);
    }

    public AudioMixer Mixer => _mixer.Target;

    /// <summary>Opens the output, or gives null when there is none: the game then plays in silence.</summary>
    public static AudioDevice? Open()
    {
        // Without a sound card only a sound server can help, and ALSA would fill the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return null;
        }

        var mixer = new GCHandle<AudioMixer>(new AudioMixer());
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioMixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioMixer>.ToIntPtr(mixer));
        if (stream is not null)
        {
            return new AudioDevice(stream, mixer);
        }

        mixer.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return null;
    }

    public void SetPaused(bool paused)
    {
        Mixer.Suspended = paused;
        _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    // The mixer fills the block before it is read.
    [SkipLocalsInit]
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSamples];
        for (var needed = neededBytes / sizeof(float); needed > 0; needed -= BlockSamples)
        {
            var count = Math.Min(needed, BlockSamples);

            // Given nothing, the device plays silence of its own.
            if (!GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(block, count)))
            {
                return;
            }

            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
