/*
 * Checks loading, playing and mixing of sounds without an audio device. Sources are made through
 * Play. Tests without a mixer on the host watch playback follow the stage's clock, while the
 * others put an AudioMixer there and draw samples from it, mostly through Pull, to compare them
 * with computed values. The mixer must be on the host before a source starts, because playing and
 * pulling both work with the one found there.
 */
namespace MoxGame.Engine.Tests;

public class AudioTests
{
    /// <summary>
    /// Samples in one second, so a clip of this many samples lasts a second.
    /// </summary>
    private const int Rate = AudioMixer.SampleRate;

    [Fact]
    public void A_built_sound_loads_and_no_damaged_copy_of_it_does() => Stage.Run(static stage =>
    {
        var clip = Resources.LoadAll<AudioClip>("Audio").MinBy(clip => clip.Length)!;
        var path = Resources.Store.List<AudioClip>("Audio").First(path => Path.GetFileName(path) == clip.Name);
        var wav = Resources.Store.Files.Read(path + ".wav")!;
        // Samples take two bytes, and the file's length includes its header, so this quotient lies
        // a little above the true length.
        Assert.InRange(clip.Length, 0.01, wav.Length / 2.0 / Rate);

        // Byte 22 of a WAV header holds the low byte of the channel count. The other copies are
        // empty, cut short at three places, or shifted by one byte.
        byte[] stereo = [.. wav[..22], 2, .. wav[23..]];
        byte[][] damaged = [[], wav[..11], wav[..30], wav[..^1], wav[1..], stereo];
        Assert.All(damaged, bytes => Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("x", bytes)));
    });

    [Fact]
    public void Playing_follows_game_time_without_a_device() => Stage.Run(static stage =>
    {
        // The sound lasts one second. It has played 0.6 s before the pause, and the five paused
        // seconds do not count, so it still runs at 0.9 s and has ended at 1.1 s. The loop is
        // likewise switched off half a second into a pass, which it then plays to its end.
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
        // Half the level at half the volume gives 0.25 for two samples. The saw adds 0, 0.125 and
        // 0.25 over and over, so the second sample is 0.25 + 0.125 = 0.375 and the fourth is 0
        // again.
        Play(Steady(0.5f, samples: 2)).Volume = 0.5f;
        Play(new AudioClip("Saw", [0, 4096, 8192]), loop: true);

        Assert.Equal([0.25f, 0.375f, 0.25f, 0, 0.125f, 0.25f, 0], Pull(7));

        // Longer sounds, mixed many samples at a time, add up to the last bit as one at a time.
        stage.Host.Mixer = new AudioMixer();
        var (ramp, wave) = (new short[101], new short[77]);
        for (var i = 0; i < ramp.Length; i++)
        {
            (ramp[i], wave[i % wave.Length]) = ((short)(i * 97 - 5000), (short)(3000 * Math.Sin(i)));
        }

        Play(new AudioClip("Ramp", ramp)).Volume = 0.3f;
        Play(new AudioClip("Wave", wave), loop: true).Volume = 0.7f;
        // The 30 extra samples let the loop go on alone after the ramp has ended. The comparison
        // has no tolerance, so each sample is scaled by its volume in float, just as the mixer
        // must do it.
        var expected = new float[ramp.Length + 30];
        for (var i = 0; i < expected.Length; i++)
        {
            var waved = wave[i % wave.Length] * 0.7f / 32768;
            expected[i] = i < ramp.Length ? 0 + waved + (ramp[i] * 0.3f / 32768) : 0 + waved;
        }

        // The split at 61 makes the second pull start in the middle of both sounds.
        float[] heard = [.. Pull(61), .. Pull(expected.Length - 61)];
        Assert.Equal(expected, heard);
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
            // A hundredth of a second must be enough for a fade, as the last sample has to sit
            // exactly at the new level. The limit of 0.005 between neighbours below means that a
            // fade over 0.5 takes at least 100 samples.
            heard.AddRange(Pull(Rate / 100));
            Assert.Equal(level, heard[^1]);
        }

        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -0.005, 0.005));
    });

    [Fact]
    public void Many_loud_sounds_are_turned_down_rather_than_clipped() => Stage.Run(static stage =>
    {
        stage.Host.Mixer = new AudioMixer();
        // One wave takes 100 samples and peaks at about 0.92, so twelve of them add up to about
        // 11, far beyond full scale.
        var tone = Enumerable.Range(0, Rate).Select(i => (short)(30000 * Math.Sin(i * Math.Tau / 100))).ToArray();
        for (var i = 0; i < 12; i++)
        {
            Play(new AudioClip("Tone", tone));
        }

        var heard = Pull(1000);

        Assert.InRange(heard.Max(MathF.Abs), 0.9, 0.99);
        // Sample 125 is a quarter into the second wave, at its peak, so it gives the loudness to
        // which the whole tone is scaled. A clipped wave would have flat tops and stray from this
        // shape.
        Assert.All(Enumerable.Range(100, 900), i => Assert.Equal(heard[125] * tone[i] / 30000, heard[i], 0.02));
    });

    [Fact]
    public void Effects_started_while_the_device_is_suspended_are_not_saved_up() => Stage.Run(static stage =>
    {
        stage.Host.Mixer = new AudioMixer { Suspended = true };
        Play(Steady(0.5f, Rate));
        Play(Steady(0.25f, Rate), loop: true);

        stage.Host.Mixer.Suspended = false;

        // Only the loop's 0.25 is heard; the effect would have raised it to 0.75.
        Assert.Equal([0.25f], Pull(1));
    });

    [Fact]
    public void Silence_is_not_mixed_and_the_sound_after_it_is_what_mixing_throughout_gives() => Stage.Run(static stage =>
    {
        // Beside the mixer under test, one that a silent loop keeps mixing all along gives what it ought to hear.
        var (tested, throughout) = (new AudioMixer(), new AudioMixer());
        stage.Host.Mixer = throughout;
        Play(new AudioClip("Nothing", [0]), loop: true);
        var tone = Enumerable.Range(0, Rate / 10).Select(i => (short)(9000 * Math.Sin(i * Math.Tau / 90))).ToArray();
        var sources = new AudioSource[2][];
        foreach (var (mixer, index) in new[] { (tested, 0), (throughout, 1) })
        {
            stage.Host.Mixer = mixer;
            // The effect's 700 samples end in the third buffer of 333. The fourth is the first
            // silent one and is still mixed, so the first step skips none. The loop is paused at
            // once and waits for its step.
            sources[index] = [Play(new AudioClip("Tone", tone), loop: true), Play(new AudioClip("Tone", tone[..700]))];
            sources[index][0].Pause();
        }

        // Each step is taken on both mixers' sources, then both are pulled in buffers of an uneven length.
        // Whether the step leads into silence; a fade-out falls silent within the step.
        (string What, Action<AudioSource[]> Step, bool? Silent)[] steps =
        [
            ("the effect plays out", static _ => { }, false),
            ("all is quiet", static _ => { }, true),
            ("the loop resumes", static pair => pair[0].Play(), false),
            ("the loop is paused", static pair => pair[0].Pause(), null),
            ("the pause has faded out", static _ => { }, true),
            ("the loop resumes again", static pair => pair[0].Play(), false),
            ("the loop is stopped", static pair => pair[0].Stop(), null),
            ("nothing is left", static _ => { }, true),
        ];
        var block = new float[333];
        foreach (var (what, step, silent) in steps)
        {
            step(sources[0]);
            step(sources[1]);
            var skipped = 0;
            for (var i = 0; i < 4; i++)
            {
                // NaN marks the buffer, so that a skipped one can be seen to be untouched. It then
                // counts as zeros in the comparison.
                Array.Fill(block, float.NaN);
                stage.Host.Mixer = tested;
                var mixed = tested.Mix(block);
                skipped += mixed ? 0 : 1;
                Assert.True(mixed || Array.TrueForAll(block, float.IsNaN), $"{what}: a skipped buffer is left alone");
                var heard = mixed ? [.. block] : new float[block.Length];
                stage.Host.Mixer = throughout;
                throughout.Mix(block);
                Assert.True(heard.AsSpan().SequenceEqual(block), $"{what}: buffer {i} differs");
            }

            // The first buffer of a silence still carries it, so that what the device holds back plays out.
            Assert.True(silent switch { true => skipped >= 3, false => skipped == 0, null => true },
                $"{what}: {skipped} of 4 buffers skipped");
        }
    });

    /// <summary>
    /// The level must stay below 1, since 32768 does not fit a short. Halves and quarters come back
    /// from the mixer exactly.
    /// </summary>
    private static AudioClip Steady(float level, int samples) =>
        new("Steady", [.. Enumerable.Repeat((short)(level * 32768), samples)]);

    private static AudioSource Play(AudioClip clip, bool loop = false)
    {
        var source = new SceneObject("Source").AddComponent<AudioSource>();
        (source.Clip, source.Loop) = (clip, loop);
        source.Play();
        return source;
    }

    /// <summary>
    /// Needs a mixer on the host. The result of Mix is ignored: a buffer it skips stays as the new
    /// array began, all zeros.
    /// </summary>
    private static float[] Pull(int samples)
    {
        var output = new float[samples];
        App.Host.Mixer!.Mix(output);
        return output;
    }
}
