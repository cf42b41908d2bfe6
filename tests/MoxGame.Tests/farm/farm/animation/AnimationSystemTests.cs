/*
 * Tests how SkeletonAnimationSystem plays, switches and queues animations, on UI skeletons and on
 * one in the world. OnTheUi builds a skeleton with its system and a listener that writes down the
 * name of each animation as it starts. Tests then advance the stage's time and compare the written
 * letters, so "abac" means a, b, a and c started in that order. The world test instead builds its
 * own objects and looks at layer, child order and track.
 */
using System.Text;

namespace MoxGame.Tests;

/// <summary>The skeleton animation system, on a figure with the one-second animations a, b and c.</summary>
public class AnimationSystemTests
{
    private const string Figure = """
        <Object>
          <Animator>
            <Clip name="a" duration="1" /><Clip name="b" duration="1" /><Clip name="c" duration="1" />
          </Animator>
        </Object>
        """;

    [Fact]
    public void Switching_goes_round_until_a_play_closes_it() => Stage.Run(static stage =>
    {
        var (system, _, played) = OnTheUi(stage);
        system.PlaySwitchingAnimations("a", "b", 1, 2);
        // The names start at 0, 1 and 3 seconds, since a is held for 1 second and b for 2. The
        // play at 3.5 seconds ends the round, and the next 5 seconds add nothing.
        stage.Wait(3.5.Seconds());
        system.PlayDefaultAnimation("c");
        stage.Wait(5.Seconds());
        Assert.Equal("abac", played.ToString());

        played.Clear();
        // Two names with a single wait do not match, so no switching starts and nothing is played.
        system.PlaySwitchingAnimations(["a", "b"], [1]);
        Assert.False(system.IsRunningSwitch);
        system.PlaySwitchingAnimations(["c", "b", "a"], [1, 1, 1]);
        // With one second each, c, b, a, c and b start at 0, 1, 2, 3 and 4 seconds. Disabling at
        // 4.5 prevents the a that was due at 5.
        stage.Wait(4.5.Seconds());
        system.DisableComponent();
        stage.Wait(5.Seconds());
        Assert.Equal("cbacb", played.ToString());
    });

    [Fact]
    public void Switching_without_waits_makes_one_pass_a_frame() => Stage.Run(static stage =>
    {
        var (system, _, played) = OnTheUi(stage);
        // An empty list has no wait to pause on, so it must simply end and not loop forever.
        system.PlaySwitchingAnimations([], []);
        system.PlaySwitchingAnimations("a", "b", 0, 0);
        stage.Tick();
        // One pass runs at the call and one in the ticked frame. Without a pause between passes,
        // zero waits would never give the frame back.
        Assert.Equal("abab", played.ToString());
    });

    [Fact]
    public void Random_switching_holds_each_pick_for_20_to_100_seconds_and_needs_a_name() => Stage.Run(static stage =>
    {
        var (system, _, played) = OnTheUi(stage);
        // Long frames keep the number of steps small for waits of up to 100 seconds.
        stage.FrameSeconds = 1;
        system.PlaySwitchingAnimations(["b"]);
        stage.Wait(19.Seconds());
        Assert.Equal("b", played.ToString());
        // The single name makes each pick b, so a second letter marks the end of a hold. It may
        // come up to 102 seconds after the start, which covers the 100-second limit and some
        // frames.
        stage.WaitUntil(() => played.ToString() == "bb", 83.Seconds());

        system.PlaySwitchingAnimations([]);
        // No name can be picked from an empty list. The failure arrives as one stage fault and is
        // taken here.
        Assert.Single(stage.TakeFaults());
    });

    [Fact]
    public void The_cancellable_pair_plays_only_its_first_and_a_queued_play_waits() => Stage.Run(static stage =>
    {
        var (system, _, played) = OnTheUi(stage);
        system.PlaySwitchingAnimations1("a", "b", 0.5f, 0.5f);
        system.Play("c", dailyLastAni: true, closeSwitch: false);
        // The pair's half-second wait is over by now, yet b has not started, and c is still
        // waiting for the one-second a to end.
        stage.Wait(0.9.Seconds());
        Assert.Equal("a", played.ToString());
        stage.Wait(3.Seconds());
        Assert.Equal("ac", played.ToString());
    });

    [Fact]
    public void Completion_handlers_add_up_and_a_play_without_one_drops_the_latest() => Stage.Run(static stage =>
    {
        var (system, skeleton, _) = OnTheUi(stage);
        var heard = "";
        system.PlayUI("a", isloop: false, _ => heard += 1, null, closeSwitch: true);
        // Replaces the first play before it can finish but keeps its handler, so one completion
        // calls both and gives "12".
        system.PlayUI("a", isloop: false, _ => heard += 2, null, closeSwitch: true);
        stage.Wait(3.Seconds());
        // A play without a handler removes the one added last, so the end of b calls the first
        // alone and adds "1".
        system.PlayUI("b", isloop: false, null, null, closeSwitch: true);
        stage.Wait(3.Seconds());
        Assert.Equal("121", heard);

        system.Stop();
        Assert.False(skeleton.Enabled);
    });

    [Fact]
    public void A_world_skeleton_gets_its_data_its_layer_and_its_place_in_the_order() => Stage.Run(static stage =>
    {
        var world = stage.Show("""
            <Object>
              <Object name="near"><Skeleton name="figure" active="false" /></Object>
              <Object name="far"><Skeleton name="figure" /></Object>
            </Object>
            """).Transform;
        var (near, far) = (world.Require("near"), world.Require("far"));
        var skeleton = near.Require<Skeleton>("figure");
        var system = new SkeletonAnimationSystem(skeleton);
        Assert.Throws<InvalidOperationException>(() => system.InitAnimator(far, "figure"));

        system.InitAnimator(near, "figure", "Game", 9, Data());
        // Built without a skeleton, this system has to find one by name under the parent it is
        // given.
        new SkeletonAnimationSystem(null).InitAnimator(far, "figure", "Game", 5, Data());
        // The lower order comes first among the children: far with 5 stands before near with 9,
        // although near was created first.
        Assert.Equal([far, near], world.Children);
        Assert.Equal(ExpandMethod.NameToLayer("Game"), skeleton.Object.Layer);

        // With the order unset, near goes back before far.
        system.SetDefaultAnimationLayer(null, SkeletonAnimationSystem.UnsetOrder);
        Assert.Equal([near, far], world.Children);

        var play = system.PlayAsync("b", null, closeSwitch: true);
        // The animation is not on the track yet when PlayAsync returns, so a caller has to wait
        // for completion before relying on it.
        Assert.Null(skeleton.Track!.Current);
        stage.WaitUntil(() => play.IsCompleted);
        system.Stop();
        // Stop leaves a world skeleton running with its looping animation, whereas the UI skeleton
        // above is disabled by it.
        Assert.True(skeleton is { IsRunning: true, Track.Current: { Name: "b", Loops: true } });
    });

    private static Template Data() => Template.Read(Resources.Store, "Figure", Encoding.UTF8.GetBytes(Figure));

    private static (SkeletonAnimationSystem, Skeleton, StringBuilder Played) OnTheUi(Stage stage)
    {
        var skeleton = stage.Show("<Skeleton />").Require<Skeleton>();
        var (system, played) = (new SkeletonAnimationSystem(skeleton), new StringBuilder());
        system.InitAnimatorUI(skeleton.Transform, null, null, null, Data());
        // The listener is added after initialisation, so the text holds the animations that the
        // test itself starts.
        system.AddStartListener(entry => played.Append(entry.Name));
        return (system, skeleton, played);
    }
}
