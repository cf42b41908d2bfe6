/*
 * Drives an iterator across frames. Start lists the routine with Scheduler and runs it at once up
 * to its first wait; after that each scheduler pass calls Resume, which asks IsDue whether the
 * wait is over and, if so, lets Advance run to the next one. Stopping only sets IsDone, and the
 * scheduler drops the routine after a pass.
 */
using System.Collections;

namespace MoxGame.Engine;

/// <summary>
/// A resumable routine. Its steps yield nothing (one frame), a <see cref="Wait"/>, a <see cref="Task"/>, an
/// <see cref="IPending"/> or further steps to run first. An exception is logged and ends it.
/// </summary>
public sealed class Routine : IPending
{
    private IEnumerator _steps;
    private Stack<IEnumerator>? _callers;
    private object? _awaited;
    private long _since;
    private double _due;

    private Routine(IEnumerator steps, Component? owner, bool endsWhenInactive) =>
        (_steps, Owner, EndsWhenInactive) = (steps, owner, endsWhenInactive);

    public bool IsDone { get; private set; }

    internal Component? Owner { get; }

    internal bool EndsWhenInactive { get; }

    /// <summary>Starts a routine that belongs to no component, and so runs until it ends or is stopped.</summary>
    public static Routine Start(IEnumerator steps) => Start(steps, owner: null, endsWhenInactive: false);

    public void Stop() => IsDone = true;

    internal static Routine Start(IEnumerator steps, Component? owner, bool endsWhenInactive)
    {
        var routine = new Routine(steps, owner, endsWhenInactive);
        // A refused start still returns a routine, already done, so the caller never gets null.
        if (owner is not null && (owner.IsDestroyed || (endsWhenInactive && !owner.Object.ActiveInHierarchy)))
        {
            Logger.Warning($"A routine cannot start on the inactive object \"{owner.Object.Path}\".");
            routine.Stop();
            return routine;
        }

        // Listed before its first steps run, so StopAll can already reach it from within them.
        Scheduler.Add(routine);
        routine.Resume(endOfFrame: false);
        return routine;
    }

    internal void Resume(bool endOfFrame)
    {
        try
        {
            if (!IsDone && IsDue(endOfFrame))
            {
                Advance();
            }
        }
        catch (Exception error)
        {
            Stop();
            Logger.Exception(error);
        }
    }

    private static double Now(Wait wait) =>
        wait.IsOnWallClock ? Time.Clock.GetTimestamp() / (double)Time.Clock.TimestampFrequency : Time.Elapsed;

    /// <summary>
    /// The order matters: null means not yet begun, and the end-of-frame wait is settled before the
    /// third arm bars all others from that pass and from the frame in which they were yielded.
    /// </summary>
    private bool IsDue(bool endOfFrame) => _awaited switch
    {
        null => true,
        _ when _awaited == Wait.EndOfFrame => endOfFrame,
        _ when endOfFrame || _since == Time.FrameCount => false,
        Wait wait => wait.Condition?.Invoke() ?? Now(wait) + Time.Slack >= _due,
        Task task => task.IsCompleted,
        IPending pending => pending.IsDone,
        _ => true,
    };

    private void Advance()
    {
        while (!IsDone)
        {
            if (!_steps.MoveNext())
            {
                if (_callers is { Count: > 0 })
                {
                    // The caller goes on within this call, so finishing nested steps costs no
                    // frame.
                    _steps = _callers.Pop();
                    continue;
                }

                Stop();
            }
            else if (_steps.Current is IEnumerator nested)
            {
                (_callers ??= new()).Push(_steps);
                _steps = nested;
            }
            else
            {
                _awaited = _steps.Current ?? Wait.NextFrame;
                _since = Time.FrameCount;
                // Half a second yielded at 2.0 is due at 2.5, on the clock that IsDue reads again.
                _due = _awaited is Wait wait ? Now(wait) + wait.Duration : 0;
                return;
            }
        }
    }
}
