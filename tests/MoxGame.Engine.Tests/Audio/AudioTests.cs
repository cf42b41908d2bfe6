namespace MoxGame.Engine.Tests;

public class AudioTests
{
    private const int Rate = AudioMixer.SampleRate;

    [Fact]
    public void A_built_sound_loads_and_no_damaged_copy_of_it_does() => Stage.Run(static stage =>
    {
        var clip = Resources.LoadAll<AudioClip>("Audio").MinBy(clip => clip.Length)!;
        var path = Resources.Store.List<AudioClip>("Audio").First(path => Path.GetFileName(path) == clip.Name);
        var wav = Resources.Store.Files.Read(path + ".wav")!;
        Assert.InRange(clip.Length, 0.01, wav.Length / 2.0 / Rate);

        byte[] stereo = [.. wav[..22], 2, .. wav[23..]];
        byte[][] damaged = [[], wav[..11], wav[..30], wav[..^1], wav[1..], stereo];
        Assert.All(damaged, bytes => Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("x", bytes)));
    });

    [Fact]
    public void Playing_follows_game_time_without_a_device() => Stage.Run(static stage =>
    {
        var source = Play(Steady(0.5f, Rate));
        stage.Wait(0.6.Seconds());
        source.Pause();
        stage.Wait(5.Seconds());
        source.Play();
        stage.Wait(0.3.Seconds());
        Assert.True(source.IsPlaying);
        stage.Wait(0.2.Seconds());
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        stage.Wait(3.5.Seconds());
        source.Loop = false;
        stage.Wait(0.4.Seconds());
        Assert.True(source.IsPlaying);
        stage.Wait(0.2.Seconds());
        Assert.False(source.IsPlaying);
    });

    [Fact]
    public void Quiet_sounds_add_up_exactly_and_a_loop_has_no_gap() => Stage.Run(static stage =>
    {
        stage.Host.Mixer = new AudioMixer();
        Play(Steady(0.5f, samples: 2)).Volume = 0.5f;
        Play(new AudioClip("Saw", [0, 4096, 8192]), loop: true);

        Assert.Equal([0.25f, 0.375f, 0.25f, 0, 0.125f, 0.25f, 0], Pull(7));
    });

    [Fact]
    public void Pausing_and_stopping_fade_out_instead_of_clicking() => Stage.Run(static stage =>
    {
        stage.Host.Mixer = new AudioMixer();
        var source = Play(Steady(0.5f, Rate));
        List<float> heard = [.. Pull(10)];

        (Action Step, float Level)[] steps = [(source.Pause, 0), (source.Play, 0.5f), (source.Object.Destroy, 0)];
        foreach (var (step, level) in steps)
        {
            step();
            stage.Tick();
            heard.AddRange(Pull(Rate / 100));
            Assert.Equal(level, heard[^1]);
        }

        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -0.005, 0.005));
    });

    [Fact]
    public void Many_loud_sounds_are_turned_down_rather_than_clipped() => Stage.Run(static stage =>
    {
        stage.Host.Mixer = new AudioMixer();
        var tone = Enumerable.Range(0, Rate).Select(i => (short)(30000 * Math.Sin(i * Math.Tau / 100))).ToArray();
        for (var i = 0; i < 12; i++)
        {
            Play(new AudioClip("Tone", tone));
        }

        var heard = Pull(1000);

        Assert.InRange(heard.Max(MathF.Abs), 0.9, 0.99);
        Assert.All(Enumerable.Range(100, 900), i => Assert.Equal(heard[125] * tone[i] / 30000, heard[i], 0.02));
    });

    [Fact]
    public void Effects_started_while_the_device_is_suspended_are_not_saved_up() => Stage.Run(static stage =>
    {
        stage.Host.Mixer = new AudioMixer { Suspended = true };
        Play(Steady(0.5f, Rate));
        Play(Steady(0.25f, Rate), loop: true);

        stage.Host.Mixer.Suspended = false;

        Assert.Equal([0.25f], Pull(1));
    });

    private static AudioClip Steady(float level, int samples) =>
        new("Steady", [.. Enumerable.Repeat((short)(level * 32768), samples)]);

    private static AudioSource Play(AudioClip clip, bool loop = false)
    {
        var source = new SceneObject("Source").AddComponent<AudioSource>();
        (source.Clip, source.Loop) = (clip, loop);
        source.Play();
        return source;
    }

    private static float[] Pull(int samples)
    {
        var output = new float[samples];
        App.Host.Mixer!.Mix(output);
        return output;
    }
}
