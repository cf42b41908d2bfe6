/*
 * Checks the audio manager through the AudioSource components on its object: how many play, and
 * which clip and volume they hold, show what it did. The helpers read that state afresh on every
 * use, so they follow sources added during a test. Each test calls Init before it plays anything.
 */
namespace MoxGame.Tests;

public class AudioManagerTests
{
    private static AudioManager Audio => AudioManager.Inst;

    private static AudioSource[] Sources => Audio.Object.GetComponents<AudioSource>();

    private static int Playing => Sources.Count(source => source.IsPlaying);

    [Fact]
    public void Every_sound_has_its_clip_and_an_unknown_one_is_logged() => Stage.Run(static stage =>
    {
        Audio.Init();
        string[] names = [.. Enum.GetNames<UIAduio>(), .. Enum.GetNames<GameAudio>(), "Thunder"];
        Array.ForEach(names, name => Audio.Play(name));
        // Two names leave no playing source: Thunder, which is logged, and one more that adds no
        // log line, as the single entry below shows.
        Assert.Equal(names.Length - 2, Playing);
        Assert.Equal("无法找到当前音频，名称：Thunder", Assert.Single(stage.Log).Text);
    });

    [Theory]
    [InlineData("play")]
    [InlineData("stop and play")]
    [InlineData("replay")]
    public void Playing_a_sound_again_neither_cuts_it_nor_leaks(string how) => Stage.Run(how, static (stage, how) =>
    {
        Audio.Init();
        // At 70% of the clip the two plays overlap. After 1.4 lengths the first is over and the
        // second is at 0.7, so one source plays; if the first one's end cut the second, none
        // would. After 2.1 lengths both are over and must have released their clips.
        var most = TimeSpan.FromSeconds(Audio.GetClip(GameAudio.Bee)!.Length * 0.7);
        for (var round = 0; round < 3; round++)
        {
            Audio.Play(GameAudio.Bee);
            stage.Wait(most);
            if (how == "stop and play")
            {
                Audio.Stop(GameAudio.Bee);
            }

            Action<GameAudio, bool> again = how == "replay" ? Audio.Replay : Audio.Play;
            again(GameAudio.Bee, false);
            stage.Wait(most);
            Assert.Equal(1, Playing);
            stage.Wait(most);
            Assert.All(Sources, source => Assert.Null(source.Clip));
        }

        // Three rounds make six plays, so this bound holds only if finished sources are reused.
        Assert.InRange(Sources.Length, 2, 3);
    });

    [Fact]
    public void A_loop_plays_until_stopped_even_when_started_twice() => Stage.Run(static stage =>
    {
        Audio.Init();
        Audio.Play(GameAudio.Bee, loop: true);
        Audio.Play(GameAudio.Bee, loop: true);
        stage.Wait(10.Seconds());
        Assert.Equal(1, Playing);
        Audio.Stop(GameAudio.Bee);
        Assert.Equal(0, Playing);
    });

    [Fact]
    public void A_volume_applies_only_to_what_starts_afterwards() => Stage.Run(static stage =>
    {
        Audio.Init();
        Audio.PlayBG(BGAudio.BGM);
        Audio.Play(UIAduio.OpenBtn);
        Audio.SetMusicVolume(0.5f);
        Audio.SetSoundVolume(0);
        Audio.Play(UIAduio.CloseBtn);
        // Only the third source, started after both changes, has the new sound volume; the running
        // music stays at 1.
        Assert.Equal([1, 1, 0], Sources.Select(source => source.Volume));

        Audio.PasueAllAudio();
        Assert.Equal(0, Playing);
        Audio.ContinueAllAudio();
        Assert.Equal(3, Playing);
    });
}
