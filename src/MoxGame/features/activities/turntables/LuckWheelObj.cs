namespace MoxGame;

/// <summary>Spins a wheel clockwise: it speeds up, runs for a while, then slows down onto the chosen slot.</summary>
public sealed class LuckWheelObj(Transform node)
{
    public const float AcceleateTimeConst = 1;
    public const float MinTimeConst = 3;
    public const float K_Const = 1;
    public const float DailyStop_Const = 2;

    // Degrees a second.
    private const int velocity = 1000;
    private const int FullTurn = 360;
    private const float ArrivalDegrees = 1;

    private float _tmpAngle;
    private float _time;

    // Counts the spins that are over, by which a frame loop or a stop timer knows that it has outlived its own.
    private int _spin;

    public delegate void OnFinishCallback();

    /// <summary>Runs once when the wheel comes to rest, and is then cleared.</summary>
    public event OnFinishCallback? OnFinish;

    public enum State
    {
        None,
        Start,

        /// <summary>Still at full speed, with the end angle chosen.</summary>
        Prepared,

        /// <summary>Slowing down.</summary>
        End,
    }

    /// <summary>Setting <see cref="State.None"/> abandons the spin, together with its pending stop.</summary>
    public State CurState
    {
        get;
        set
        {
            field = value;
            _spin += value == State.None ? 1 : 0;
        }
    }

    /// <summary>Always two to three clockwise turns from zero, which leaves room to slow down.</summary>
    public float EndAngle { get; set => field = -2 * FullTurn - Math.Abs(value) % FullTurn; }

    /// <summary>Seconds from standstill to full speed.</summary>
    public float AcceleateTime { get; set; } = AcceleateTimeConst;

    /// <summary>Seconds before the wheel may slow down.</summary>
    public float MinTime { get; set; } = MinTimeConst;

    /// <summary>The rate at which the slowing wheel uses up the remaining distance, per second.</summary>
    public float K { get; set; } = K_Const;

    /// <summary>Seconds until the end angle is chosen.</summary>
    public float DailyStop { get; set; } = DailyStop_Const;

    public void SetOnFinishCallback(OnFinishCallback listener) => OnFinish += listener;

    public void ResetRotate() => node.Rotation = 0;

    public void ClearData() => (K, AcceleateTime, MinTime) = (K_Const, AcceleateTimeConst, MinTimeConst);

    /// <summary>Starts an idle wheel. Slots are numbered counter-clockwise from the pointer.</summary>
    public void OnStart(int index, int count, float randomAngle)
    {
        Log.E($"Index {index}");
        if (CurState != State.None)
        {
            return;
        }

        (CurState, _time) = (State.Start, 0);
        Spin(_spin).Forget();
        PrepareStop(_spin, count == 0 ? 0 : index * FullTurn / count, randomAngle).Forget();
    }

    /// <summary>The wheel's angle, from -360 (exclusive) to 0.</summary>
    public float GetCurClockwiseAngle() => (node.Rotation % FullTurn - FullTurn) % FullTurn;

    private async Task Spin(int spin) => await Wait.Until(() => spin != _spin || Step(Time.Delta));

    private async Task PrepareStop(int spin, int slotAngle, float randomAngle)
    {
        await Wait.RealSeconds(DailyStop);
        if (spin != _spin)
        {
            return;
        }

        EndAngle = slotAngle;
        EndAngle = float.Lerp(EndAngle - randomAngle, EndAngle + randomAngle, Random.Shared.NextSingle());
        Log.E("EndAngle   " + EndAngle.ToSelfString());
        CurState = State.Prepared;
    }

    // True once the wheel has come to rest.
    private bool Step(float seconds)
    {
        _time += seconds;
        if (CurState == State.End)
        {
            return SlowDown(seconds);
        }

        node.Rotation -= seconds * Math.Min(_time / AcceleateTime, 1) * velocity;
        if (CurState == State.Prepared && _time > MinTime)
        {
            (CurState, _tmpAngle) = (State.End, GetCurClockwiseAngle());
        }

        return false;
    }

    private bool SlowDown(float seconds)
    {
        node.Rotation = _tmpAngle = float.Lerp(_tmpAngle, EndAngle, Math.Clamp(seconds * K, 0, 1));
        if (Math.Abs(_tmpAngle - EndAngle) > ArrivalDegrees)
        {
            return false;
        }

        var listeners = OnFinish;
        (CurState, OnFinish) = (State.None, null);
        listeners?.Invoke();
        return true;
    }
}
