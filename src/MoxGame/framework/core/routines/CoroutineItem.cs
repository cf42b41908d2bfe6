using System.Collections;

namespace MoxGame;

/// <summary>The state of a controlled routine, and the wrapper that steps it only while it is running.</summary>
public sealed class CoroutineItem
{
    public enum CoroutineState
    {
        WAITTING,
        RUNNING,
        PASUED,
        STOP,
    }

    public CoroutineState State { get; set; }

    public IEnumerator Body(IEnumerator? routine)
    {
        while (State != CoroutineState.STOP)
        {
            if (State != CoroutineState.RUNNING)
            {
                yield return null;
            }
            else if (routine is not null && routine.MoveNext())
            {
                yield return routine.Current;
            }
            else
            {
                State = CoroutineState.STOP;
            }
        }
    }
}
