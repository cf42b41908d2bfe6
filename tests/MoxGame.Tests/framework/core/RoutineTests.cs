/*
 * Pins routines, delays, timers and countdowns against the stage's controlled clock. Count is the
 * probe: it records one number per step, so the list shows how far a routine got and whether it
 * ever began again from zero.
 */
using System.Collections;

namespace MoxGame.Tests;

public class RoutineTests
{
    [Fact]
    public void A_routine_is_started_held_resumed_and_stopped_by_its_id() => Stage.Run(static stage =>
    {
        var steps = new List<int>();
        var routines = CoroutineManager.Inst;
        var id = routines.Execute(Count(steps, 100), autoStart: false);
        foreach (var (control, expected) in new (Action<int>, int)[]
        {
            (_ => { }, 0), (routines.StartExecute, 2), (routines.Pause, 2), (routines.Continue, 3),
            (routines.Restart, 5), (routines.Stop, 5),
        })
        {
            control(id);
            stage.Tick();
            Assert.Equal(Enumerable.Range(0, expected), steps);
        }

        // A routine begun with Execute keeps its controller after Stop, unlike the ExecuteOnce
        // routines below.
        Assert.NotNull(routines.GetController(id));
    });

    [Fact]
    public void Once_routines_are_dropped_when_they_end_or_fail() => Stage.Run(static stage =>
    {
        var routines = CoroutineManager.Inst;
        int[] ids =
        [
            routines.ExecuteOnce(Count([], 0)),
            routines.ExecuteOnce(Count([], 2)),
            routines.Delay(0.5f, () => throw new InvalidOperationException()),
        ];
        stage.Wait(0.5.Seconds());
        Assert.Single(stage.TakeFaults());
        Assert.All(ids, id => Assert.Null(routines.GetController(id)));
    });

    [Fact]
    public void The_wall_clock_delay_ends_while_game_time_stands_still() => Stage.Run(static stage =>
    {
        Time.Scale = 0;
        Assert.True(WaitForSecondsUtil.WaitForTaskDailyTime(-1).IsCompleted);
        var delay = WaitForSecondsUtil.WaitForTaskDailyTime(2);
        stage.Wait(1.9.Seconds());
        Assert.False(delay.IsCompleted);
        stage.Wait(0.2.Seconds());
        Assert.True(delay.IsCompleted);
    });

    [Fact]
    public void A_timer_fires_halfway_then_at_each_interval_and_destroys_itself() => Stage.Run(static stage =>
    {
        var firings = new List<(string, double)>();
        var timer = new SceneObject("Timer").AddComponent<Timer>();
        timer.delay = 2;
        timer.onIntervalEvent += () => firings.Add(("interval", Math.Round(Time.Elapsed, 1)));
        timer.start(1, 3, _ => firings.Add(("complete", Math.Round(Time.Elapsed, 1))));
        stage.Wait(6.Seconds());
        // With a delay of 2 the first event comes at 1 s, halfway; the others follow at 2 and 3 s,
        // and completion comes one interval later. Times are rounded because events fall on
        // frames.
        Assert.Equal([("interval", 1), ("interval", 2), ("interval", 3), ("complete", 4)], firings);
        Assert.False(timer.Exists());
    });

    [Fact]
    public void A_countdown_leaves_out_paused_time_and_cycles() => Stage.Run(static stage =>
    {
        var countdown = new CountDownTimer(4, autocycle: true);
        stage.Wait(1.Seconds());
        countdown.Pause();
        stage.Wait(5.Seconds());
        countdown.Continue();
        // One of four seconds has counted, so the share is the elapsed part and the five paused
        // seconds are left out.
        Assert.Equal(0.25, countdown.GetPercent(), 3);
        stage.Wait(3.1.Seconds());
        Assert.True(countdown.IsTimeUp);
        stage.Tick();
        // CurrentTime is the time remaining. Exactly 4 means the new cycle did not begin back at
        // the 4 s mark, or the overrun would already be missing.
        Assert.Equal(4, countdown.CurrentTime);
    });

    private static IEnumerator Count(List<int> steps, int count)
    {
        for (var step = 0; step < count; step++)
        {
            steps.Add(step);
            yield return null;
        }
    }
}
