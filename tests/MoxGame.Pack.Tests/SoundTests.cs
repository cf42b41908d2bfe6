using System.Runtime.InteropServices;
using MoxGame.Pack.Sounds;

namespace MoxGame.Pack.Tests;

public sealed class SoundTests
{
    private static readonly string AudioFolder = Path.Combine(AppContext.BaseDirectory, "content/resources/Audio");

    private static readonly string[] Effects =
    [
        "UI_Feed", "UI_BubbleClick", "UI_ClickTigerRed", "UI_AccelFood", "UI_BtnClick", "UI_GameReward", "CloseBtn",
        "OpenBtn", "Reward_Over", "PaoPao", "GrowUp", "TurnTable", "RewardRed", "Bee", "Plant", "Mature",
    ];

    public static TheoryData<string> Clips => ["BGM", .. Effects];

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_shipped_clip_is_audible_at_once_and_neither_clips_nor_clicks(string clip)
    {
        var samples = Load(clip);
        var peak = samples.Max(Math.Abs);

        // Low enough for several to sound over the music without the mixer clipping.
        Assert.InRange(peak, 0.1, 0.4);
        Assert.InRange(samples.Average(), -0.003, 0.003);
        Assert.InRange(Sharpness([0, 0, 0, 0, .. samples, 0, 0, 0, 0]), 0, 0.03);

        // A silent head would be heard as lag behind the tap that played it.
        Assert.InRange(Array.FindIndex(samples, sample => Math.Abs(sample) > peak / 100), 0, Wave.Samples(0.02));
    }

    [Fact]
    public void No_effect_is_far_louder_or_softer_than_the_others()
    {
        // Equal peaks are not equal loudness: a short tap or a dense chord at the same peak differ by several dB.
        var loudness = Effects.ToDictionary(clip => clip, clip => LoudestTenthOfASecond(Load(clip)));
        var median = loudness.Values.Order().ElementAt(loudness.Count / 2);

        var outliers = loudness.Where(pair => Math.Abs(pair.Value - median) > 5).Select(pair => pair.Key);

        Assert.Empty(outliers);
    }

    [Fact]
    public void The_music_is_long_and_runs_through_its_seam_without_a_click_or_a_gap()
    {
        var music = Load("BGM");

        Assert.True(music.Length >= Wave.Samples(30));
        Assert.InRange(Sharpness([.. music[^4..], .. music[..4]]), 0, 0.001);
        Assert.True(music[^Wave.Samples(0.02)..].Max() > 0.01);
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C#6", 1109)]
    [InlineData("A3>A4", 317)]
    public void A_note_sounds_at_its_pitch(string note, int cyclesInASecond)
    {
        var samples = Synthesiser.Render(new Recipe("", -6, [new Track(Voice.Sine, [note])]))[..Wave.SampleRate];

        var cycles = samples.Zip(samples[1..]).Count(pair => pair is ( <= 0, > 0));

        Assert.InRange(cycles, cyclesInASecond - 1, cyclesInASecond + 1);
    }

    /// <summary>The largest fourth difference: tiny for soft tones, but three times the height of any step.</summary>
    private static double Sharpness(double[] s) => Enumerable.Range(0, s.Length - 4)
        .Max(i => Math.Abs(s[i] - 4 * s[i + 1] + 6 * s[i + 2] - 4 * s[i + 3] + s[i + 4]));

    /// <summary>The highest mean power over a tenth of a second, in dB of full scale.</summary>
    private static double LoudestTenthOfASecond(double[] samples)
    {
        var window = Math.Min(Wave.Samples(0.1), samples.Length);
        var (power, loudest) = (0.0, 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            power += samples[i] * samples[i] - (i >= window ? samples[i - window] * samples[i - window] : 0);
            loudest = Math.Max(loudest, power);
        }

        return 10 * Math.Log10(loudest / window);
    }

    private static double[] Load(string clip)
    {
        var file = Assert.Single(Directory.GetFiles(AudioFolder, $"{clip}.wav", SearchOption.AllDirectories));
        var pcm = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(file).AsSpan(44)).ToArray();
        return Array.ConvertAll(pcm, sample => sample / 32768.0);
    }
}
