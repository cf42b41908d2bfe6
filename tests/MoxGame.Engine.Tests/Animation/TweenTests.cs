/*
 * Checks how tweens move values over time. Each test runs inside Stage.Run, whose stage lets time
 * pass when the test calls Wait or Tick. A test starts tweens on a bare scene object or on a
 * callback, waits a chosen stretch and compares the value reached with a figure that can be worked
 * out by hand.
 */
namespace MoxGame.Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// The start value is read when the delay ends at 1 s, so the box moved to 20 meanwhile has 80
    /// units to go. Half a second later the default ease has covered three quarters of them: 20 +
    /// 0.75 × 80 = 80. Y keeps its 7, because the tween writes X alone.
    /// </summary>
    [Fact]
    public void A_tween_waits_eases_pauses_and_completes_once() => Stage.Run(static stage =>
    {
        var (box, completions) = (new SceneObject("box").Transform, 0);
        var tween = box.TweenLocalX(100, 1).SetDelay(1).OnComplete(() => completions++);
        stage.Wait(0.5.Seconds());
        box.LocalPosition = new Vector2(20, 7);
        stage.Wait(1.Seconds());
        tween.Pause();
        stage.Wait(1.Seconds());
        Assert.Equal(80, box.LocalPosition.X, 0.01f);

        tween.Resume();
        stage.Wait(0.5.Seconds());
        tween.Complete();
        Assert.Equal((new Vector2(100, 7), 1, false), (box.LocalPosition, completions, tween.IsActive));
    });

    /// <summary>
    /// A pass lasts one second, so 1.25 s is a quarter into the second pass: 25 when it restarts,
    /// 75 when it runs back. A finished Yoyo rests at 0 after an even number of passes and at 100
    /// after an odd one.
    /// </summary>
    [Theory]
    [InlineData(2, "Restart", 1.25, 25)]
    [InlineData(2, "Yoyo", 1.25, 75)]
    [InlineData(6, "Yoyo", 9, 0)]
    [InlineData(3, "Yoyo", 9, 100)]
    [InlineData(Tween.Endless, "Restart", 9.5, 50)]
    public void Loops_restart_or_turn_back(int passes, string mode, double seconds, float expected) =>
        Stage.Run((passes, mode, seconds, expected), static (stage, row) =>
        {
            var value = 0f;
            Tween.Value(0, 100, 1, now => value = now)
                .SetEase(Ease.Linear)
                .SetLoops(row.passes, Enum.Parse<LoopMode>(row.mode));
            stage.Wait(row.seconds.Seconds());
            Assert.Equal(row.expected, value, 0.01f);
        });

    [Fact]
    public void Only_unscaled_tweens_and_instant_ones_end_while_time_stands_still() => Stage.Run(static stage =>
    {
        Time.Scale = 0;
        var box = new SceneObject("box").Transform;
        box.TweenScale(2, 1);
        box.TweenRotation(90, 1).SetUnscaled();
        box.TweenLocalY(5, 0);
        stage.Wait(1.Seconds());
        Assert.Equal((1, 90, 5), (box.Scale.X, box.Rotation, box.LocalPosition.Y));
    });

    /// <summary>
    /// A pass takes three seconds, as the joined scaling runs beside the first move. At 2.5 s the
    /// last move is halfway from 10 to 30, hence 20. The second pass must start from 0 again, even
    /// when one long frame spans the end of the first.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(2.5f)]
    public void A_looping_sequence_plays_every_step_however_long_the_frames(float frameSeconds) =>
        Stage.Run(frameSeconds, static (stage, frameSeconds) =>
        {
            stage.FrameSeconds = frameSeconds;
            var (box, seen) = (new SceneObject("box").Transform, new List<string>());
            Tween.Sequence()
                .AppendCallback(() => seen.Add($"start {box.LocalPosition.X:0}"))
                .Append(box.TweenLocalX(10, 1).OnComplete(() => seen.Add("moved")))
                .Join(box.TweenScale(2, 0.5f))
                .AppendInterval(1)
                .Append(box.TweenLocalX(30, 1).SetEase(Ease.Linear))
                .SetLoops(2)
                .OnComplete(() => seen.Add($"end {box.LocalPosition.X:0}"));
            stage.Wait(2.5.Seconds());
            Assert.Equal(20, box.LocalPosition.X, 0.01f);
            Assert.Equal(2, box.Scale.X);

            stage.Wait(5.Seconds());
            Assert.Equal(["start 0", "moved", "start 0", "moved", "end 30"], seen);
        });

    [Fact]
    public void A_stale_handle_leaves_the_tween_that_took_its_place_alone() => Stage.Run(static stage =>
    {
        var box = new SceneObject("box").Transform;
        // With no duration this tween ends at the tick and frees its place for the next one, which
        // the old handle must not delay or kill.
        var stale = box.TweenScale(2, 0);
        stage.Tick();
        box.TweenScale(3, 1);
        stale.SetDelay(5).Kill();
        default(Tween).Kill();
        stage.Wait(1.Seconds());
        Assert.Equal(3, box.Scale.X);
    });

    [Fact]
    public void Killed_orphaned_and_failing_tweens_end_without_completing() => Stage.Run(static stage =>
    {
        var (killed, destroyed) = (new SceneObject("killed").Transform, new SceneObject("destroyed").Transform);
        // Four early ends: a setter that throws, a sequence whose only step is killed, one whose
        // target is destroyed before its step begins, and a tween bound to a destroyed object.
        // Only the first leaves a fault.
        Tween[] tweens =
        [
            Tween.Value(0, 1, 1, _ => throw new InvalidOperationException()),
            Tween.Sequence().Append(killed.TweenScale(2, 1)),
            Tween.Sequence().AppendInterval(0.5f).Append(destroyed.TweenScale(2, 0.5f)),
            Tween.Value(0, 1, 1, _ => { }).BoundTo(destroyed.Object),
        ];
        Array.ForEach(tweens, tween => tween.OnComplete(() => Assert.Fail("It completed.")));
        killed.KillTweens();
        destroyed.Object.Destroy();
        stage.Tick();
        Assert.Single(stage.TakeFaults());

        stage.Wait(2.Seconds());
        Assert.DoesNotContain(tweens, tween => tween.IsActive);
        Assert.Equal((1, 1), (killed.Scale.X, destroyed.Scale.X));
    });
}
