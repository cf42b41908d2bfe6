using System.Collections;
using System.Runtime.CompilerServices;

namespace MoxGame.Engine;

/// <summary>Something under way that a routine can yield, to go on once it is done.</summary>
public interface IPending
{
    bool IsDone { get; }
}

/// <summary>
/// A pause that a routine yields or a method awaits. It holds no state, so one wait can be shared and used again.
/// Every wait lasts at least until the next frame, except that <see cref="EndOfFrame"/> ends within this one.
/// </summary>
public sealed class Wait
{
    private Wait()
    {
    }

    public static Wait NextFrame { get; } = new();

    public static Wait EndOfFrame { get; } = new();

    internal float Duration { get; private init; }

    internal bool IsOnWallClock { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    /// <summary>Seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Seconds on the wall clock, which neither slows nor stops with the game.</summary>
    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsOnWallClock = true };

    /// <summary>Until the condition, tested once a frame, holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public Awaiter GetAwaiter() => new(this);

    /// <summary>Resumes an asynchronous method from the frame loop.</summary>
    public readonly struct Awaiter(Wait wait) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public void OnCompleted(Action continuation) =>
            Routine.Start(Resume(wait, continuation), owner: null, endsWhenInactive: false);

        public void GetResult()
        {
        }

        private static IEnumerator Resume(Wait wait, Action continuation)
        {
            yield return wait;
            continuation();
        }
    }
}
