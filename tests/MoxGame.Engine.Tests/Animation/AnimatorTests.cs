/*
 * Plays clips from inline templates on a stage, lets a chosen time pass and compares the icon's
 * pose with values worked out from the keys. The tests cover looping, pausing, changing clips,
 * cross-fading and the errors for bad tracks.
 */
namespace MoxGame.Engine.Tests;

public class AnimatorTests
{
    [Fact]
    public void Clips_loop_pause_and_give_way_to_one_another() => Stage.Run(static stage =>
    {
        var root = stage.Show(
            """
            <Object>
              <Animator>
                <Clip name="idle">
                  <Position path="icon" ease="Linear" keys="0: 0 0, 1: 0 40, 2: 0 0" />
                  <Sprite path="icon" keys="0: Coin, 0.4: Ingot" />
                </Clip>
                <Clip name="leave" loop="false">
                  <Alpha path="icon" keys="0: 1, 1: 0" />
                  <Active path="icon" keys="0: true, 1: false" />
                </Clip>
              </Animator>
              <Image name="icon" sprite="Coin" pos="0 100" />
            </Object>
            """);
        var (animator, icon) = (root.Require<Animator>(), root.Transform.Require<Image>("icon"));
        // Playing time is 2.5 + 0.25 = 2.75 s, which is 0.75 s into the second loop of 2 s. The
        // track then gives 0.75 × 40 = 30 on top of the icon's own 100, hence 130. Had the paused
        // second counted, the result would be 110.
        stage.Wait(2.5.Seconds());
        animator.Pause();
        stage.Wait(1.Seconds());
        animator.Play();
        stage.Wait(0.25.Seconds());
        Assert.Equal(130, icon.Transform.AnchoredPosition.Y, 0.01f);
        Assert.Equal("Ingot", icon.Sprite?.Name);

        // The new clip has no position or sprite track, so the icon gets its own values back at
        // once, before any time passes.
        animator.Play("leave");
        Assert.Equal((100, "Coin"), (icon.Transform.AnchoredPosition.Y, icon.Sprite?.Name));
        stage.Wait(2.Seconds());
        // After its one second a clip that does not loop holds its last keys and the animator
        // stops.
        Assert.Equal((0, false, false), (icon.Alpha, icon.Object.Active, animator.IsPlaying));
    });

    /// <summary>
    /// In order: an unknown track, a path that finds nothing, keys out of time order, a value that
    /// is no number, an unknown attribute, and alpha on a plain Object.
    /// </summary>
    [Theory]
    [InlineData("""<Wobble keys="0: 1" />""")]
    [InlineData("""<Scale path="nowhere" keys="0: 1" />""")]
    [InlineData("""<Scale keys="1: 1, 0: 2" />""")]
    [InlineData("""<Scale keys="0: big" />""")]
    [InlineData("""<Scale keys="0: 1" easing="Linear" />""")]
    [InlineData("""<Alpha keys="0: 1" />""")]
    public void A_bad_track_is_reported_with_its_line(string track) => Stage.Run(track, static (stage, track) =>
    {
        var xml = $"<Object><Animator><Clip name='a'>\n{track}</Clip></Animator></Object>";
        Assert.StartsWith("Inline.xml:2:", Assert.Throws<TemplateException>(() => stage.Show(xml)).Message);
    });

    [Fact]
    public void A_cross_fade_blends_from_the_present_pose_and_lets_go_of_the_rest() => Stage.Run(static stage =>
    {
        var root = stage.Show(
            """
            <Object>
              <Animator>
                <Clip name="left">
                  <Position path="icon" keys="0: -100 0, 1: -100 0" />
                  <Alpha path="icon" keys="0: 0, 1: 0" />
                </Clip>
                <Clip name="right">
                  <Position path="icon" keys="0: 300 0, 1: 300 0" />
                </Clip>
              </Animator>
              <Image name="icon" sprite="Coin" />
            </Object>
            """);
        var animator = root.Require<Animator>();
        var icon = root.Transform.Require<Image>("icon");

        animator.CrossFade("right", seconds: 2);
        stage.Wait(1.Seconds());
        // Halfway through the fade, X is midway between -100 and 300, that is 100. Alpha has no
        // track in the second clip, so it goes from 0 back towards the icon's own 1.
        Assert.InRange(icon.Transform.AnchoredPosition.X, 95, 105);
        Assert.InRange(icon.Alpha, 0.48f, 0.52f);

        stage.Wait(1.1.Seconds());
        Assert.Equal((300, 1, 1), (icon.Transform.AnchoredPosition.X, icon.Alpha, animator.FadeProgress));
    });
}
