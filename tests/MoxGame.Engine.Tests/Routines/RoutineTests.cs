/*
 * Checks when timers, routines and awaits resume, on a stage whose clock moves only as the test
 * waits. Frame counts and call counts are therefore exact. Routines and repeated calls belong to a
 * component, here a CanvasGroup that serves merely as an owner.
 */
using System.Collections;

namespace MoxGame.Engine.Tests;

public class RoutineTests
{
    [Fact]
    public void Repeated_calls_do_not_drift_when_frames_do_not_divide_the_period() => Stage.Run(static stage =>
    {
        var calls = 0;
        // Calls fall due at 1, 2, 3 seconds and so on, but frames come at 0.9, 1.2 and so on.
        // Counting each period from the frame that made the last call would stretch it to 1.2
        // seconds and give 25 calls instead of 30.
        stage.FrameSeconds = 0.3f;
        new SceneObject("timer").AddComponent<CanvasGroup>().Repeat(1, 1, () => calls++);
        stage.Wait(30.5.Seconds());
        Assert.Equal(30, calls);
    });

    [Fact]
    public void A_routine_resumes_after_each_wait_and_ends_with_its_object_but_a_delayed_call_does_not() =>
        Stage.Run(static stage =>
        {
            var owner = new SceneObject("owner").AddComponent<CanvasGroup>();
            var frames = new List<long>();
            var routine = owner.StartRoutine(Steps(frames));
            owner.Delay(2, () => frames.Add(-1));

            stage.Wait(1.5.Seconds());
            owner.Object.Active = false;
            stage.Wait(2.Seconds());

            // The first step runs at once, in frame 0. Null waits for frame 1, the end of the
            // frame is still frame 1, and the nested second takes 60 frames. The next wait would
            // end after 2 seconds, but the object is inactive from 1.5 on; the delayed call still
            // adds its -1.
            Assert.Equal([0, 1, 1, 61, -1], frames);
            Assert.True(routine.IsDone);
        });

    [Fact]
    public void Awaits_resume_on_the_main_thread_and_real_seconds_ignore_the_time_scale() => Stage.Run(static stage =>
    {
        Time.Scale = 0;
        var game = After(Wait.Seconds(1));
        var real = After(Wait.RealSeconds(1));
        stage.Wait(0.9.Seconds());
        Assert.False(real.IsCompleted);

        stage.Wait(0.2.Seconds());
        // A failed assertion inside After would only fault its task, so success is asked for, not
        // just completion.
        Assert.True(real.IsCompletedSuccessfully);
        Assert.False(game.IsCompleted);
    });

    private static async Task After(Wait wait)
    {
        await Task.Yield();
        await wait;
        Assert.True(MainThread.IsCurrent);
    }

    private static IEnumerator Steps(List<long> frames)
    {
        foreach (var step in new object?[] { null, Wait.EndOfFrame, Nested(), Wait.Seconds(1), null })
        {
            frames.Add(Time.FrameCount);
            yield return step;
        }
    }

    private static IEnumerator Nested()
    {
        yield return Wait.Seconds(1);
    }
}
