/*
 * Turns elapsed time into a value written through a channel or, without a channel, into a position
 * on a timeline of adopted steps. The runner calls Advance, which adds to the elapsed time and
 * passes it to Seek; Seek works out the pass and progress, and Show applies them. A sequence calls
 * Seek on its steps directly, forwards or backwards, so a step's own elapsed time plays no part.
 * Begin must come first on each use, and Release ends it.
 */
namespace MoxGame.Engine;

/// <summary>The pooled data behind a <see cref="Tween"/>. One without a channel is a sequence of steps.</summary>
internal sealed class TweenState
{
    public SceneElement? Owner;
    public Vector4? From;
    public Ease Ease;
    public Curve? Curve;
    public float Delay;
    public int Passes;
    public LoopMode Mode;
    public bool IsUnscaled;
    public bool IsPaused;
    public bool IsPlayerStarted;
    public Action? Completed;
    public Action? Updated;

    private readonly List<(double Start, TweenState State)> _steps = [];
    private Channel? _channel;
    private object? _target;
    private Vector4 _to;
    private double _duration;
    private double _elapsed;
    private double _position;
    private long _pass;
    private bool _isBeforeStart;
    private bool _isAtEnd;

    /// <summary>Counts the uses, so that a handle from an earlier one is recognised.</summary>
    public int Generation { get; private set; }

    public bool IsAlive { get; private set; }

    /// <summary>A sequence drives it, in place of the runner.</summary>
    public bool IsStep { get; private set; }

    /// <summary>
    /// The delay counts once, not per pass: a delay of 0.5 with three passes of 2 seconds gives
    /// 6.5.
    /// </summary>
    private double Length => Delay + _duration * Passes;

    private bool IsReturning => Mode == LoopMode.Yoyo && _pass % 2 == 1;

    public void Begin(Channel? channel, object? target, Vector4 to, float seconds)
    {
        (_channel, _target, _to, _duration) = (channel, target, to, seconds > 0 ? seconds : 0);
        (Ease, Delay, Passes, Mode) = (Ease.OutQuad, 0, 1, LoopMode.Restart);
        _elapsed = _position = _pass = 0;
        IsAlive = _isBeforeStart = true;
        IsUnscaled = IsPaused = IsStep = _isAtEnd = false;
        Owner = (target as Transform)?.Object ?? target as SceneElement;
        From = null;
    }

    /// <summary>Lets go of everything it refers to, and puts itself and its steps into the pool.</summary>
    public void Release(Stack<TweenState> pool)
    {
        // The runner drops steps from its list without releasing them, so their sequence has to.
        foreach (var step in _steps)
        {
            step.State.Release(pool);
        }

        _steps.Clear();
        (_target, Owner, Curve, Completed, Updated) = (null, null, null, null, null);
        Generation++;
        pool.Push(this);
    }

    public void Adopt(TweenState step, bool withPrevious)
    {
        if (_channel is not null || step.IsStep || step.Passes == Tween.Endless)
        {
            throw new InvalidOperationException("Only a sequence takes steps, and only finite ones that are free.");
        }

        // Appending steps of 2 and 1 seconds gives starts 0 and 2; a 4-second step joined with the
        // previous one also starts at 2, and the duration becomes 6. The step's length is read
        // here, so later changes to its delay or passes don't move the timeline.
        var start = withPrevious && _steps.Count > 0 ? _steps[^1].Start : _duration;
        step.IsStep = true;
        _steps.Add((start, step));
        _duration = Math.Max(_duration, start + step.Length);
    }

    /// <summary>Whether the test holds for this tween or any of its steps.</summary>
    public bool Any<T>(T argument, Func<TweenState, T, bool> test)
    {
        foreach (var step in _steps)
        {
            if (step.State.Any(argument, test))
            {
                return true;
            }
        }

        return test(this, argument);
    }

    public bool Animates(object target) => _target == target || Owner == target;

    public void Kill()
    {
        IsAlive = false;
        foreach (var step in _steps)
        {
            step.State.Kill();
        }
    }

    public void Complete()
    {
        if (Passes != Tween.Endless)
        {
            Advance(Length);
        }

        Kill();
    }

    public void Advance(double seconds)
    {
        if (Any(true, static (state, _) => state.Owner is { IsDestroyed: true }))
        {
            Kill();
        }

        // After a kill, Seek returns at once, so nothing is written to a destroyed owner.
        Seek(_elapsed += seconds);
    }

    private void Seek(double time)
    {
        time -= Delay;
        var isBeforeStart = time < -Time.Slack;
        var isAtEnd = Passes != Tween.Endless && time + Time.Slack >= _duration * Passes;
        if (!IsAlive || (isBeforeStart && _isBeforeStart) || (isAtEnd && _isAtEnd))
        {
            return;
        }

        (_isBeforeStart, _isAtEnd) = (isBeforeStart, isAtEnd);
        // With passes of 2 seconds, time 5 gives 2.5: pass 2, progress 0.5. At the end the last
        // pass is kept, so progress is 1 and doesn't wrap to 0.
        var passes = isAtEnd ? Passes : _duration > 0 ? Math.Max(time, 0) / _duration : 0;
        var pass = isAtEnd ? Passes - 1 : (long)passes;
        if (pass > _pass && _channel is null)
        {
            // This must run before _pass changes, because IsReturning reads the pass being
            // finished.
            FinishPass();
        }

        _pass = pass;
        Show((float)(IsReturning ? 1 - (passes - pass) : passes - pass));
        if (IsAlive)
        {
            Logger.Guard(Updated);
        }

        if (isAtEnd && IsAlive)
        {
            // A step stays alive, since its sequence may play it again.
            if (!IsStep)
            {
                // Killed before the callback, so Completed already sees the tween as not alive.
                Kill();
            }

            Logger.Guard(Completed);
        }
    }

    /// <summary>Plays what is left of a sequence's pass, and rewinds the steps if the next one starts over.</summary>
    private void FinishPass()
    {
        SeekSteps(IsReturning ? 0 : _duration);
        if (Mode == LoopMode.Restart)
        {
            // A position before every start puts the steps back to their first values and lets
            // them play again.
            SeekSteps(-1);
        }
    }

    private void Show(float progress)
    {
        var eased = Curve?.Evaluate(progress) ?? Ease.Evaluate(progress);
        if (_channel is null || _target is null)
        {
            SeekSteps(_isBeforeStart ? -1 : eased * _duration);
            return;
        }

        // The start value is read when first shown, so changes made during the delay count.
        From ??= _channel.Get(_target);
        _channel.Set(_target, eased == 1 ? _to : From.Value + (_to - From.Value) * eased);
    }

    private void SeekSteps(double position)
    {
        // Going backwards visits later steps first, so where two share a value, the earlier one
        // writes last.
        var isForwards = position >= _position;
        _position = position;
        for (var i = 0; i < _steps.Count; i++)
        {
            var (start, step) = _steps[isForwards ? i : _steps.Count - 1 - i];
            step.Seek(position - start);
        }
    }
}
