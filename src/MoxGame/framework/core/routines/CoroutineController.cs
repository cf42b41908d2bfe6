using System.Collections;
using static MoxGame.CoroutineItem;

namespace MoxGame;

/// <summary>Starts, pauses and stops one routine. A change takes effect at the routine's next step.</summary>
public sealed class CoroutineController(Component behaviour, IEnumerator? routine)
{
    private static int _id = 1;

    private readonly CoroutineItem _item = new();
    private Routine? _coroutine;

    public int ID { get; } = _id++;

    public CoroutineState State => _item.State;

    /// <summary>The routine was started and has ended, by itself, by a stop or by an exception.</summary>
    public bool HasEnded => _coroutine is { IsDone: true };

    public void Start()
    {
        _item.State = CoroutineState.RUNNING;
        _coroutine = behaviour.StartRoutine(_item.Body(routine));
    }

    public void Pause() => _item.State = CoroutineState.PASUED;

    public void Continue() => _item.State = CoroutineState.RUNNING;

    public void Stop() => _item.State = CoroutineState.STOP;

    /// <summary>Abandons the current wait and goes on from the step reached; the routine is not rewound.</summary>
    public void ReStart()
    {
        _coroutine?.Stop();
        Start();
    }
}
