using System.Collections;

namespace MoxGame.Engine;

/// <summary>
/// Behaviour attached to a scene object. An exception in a callback is logged, and the frame goes on.
/// A template can set any public field or property.
/// </summary>
public abstract class Component : SceneElement
{
    private bool _enabled = true;
    private bool _awake;

    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    internal bool IsInLoop { get; set; }

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>Runs the routine up to its first wait at once. It ends when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(steps, this, endsWhenInactive: true);

    /// <summary>Stops this component's routines and delayed calls.</summary>
    public void StopAllRoutines() => Scheduler.StopAll(this, onlyActiveBound: false);

    /// <summary>Calls the action after some game time, even if the object is inactive by then.</summary>
    public Routine Delay(float seconds, Action action) => Repeat(seconds, float.PositiveInfinity, action);

    /// <summary>Calls the action after a delay and then once per period, for as long as the component lives.</summary>
    public Routine Repeat(float delay, float period, Action action) =>
        Routine.Start(Calls(delay, period, action), this, endsWhenInactive: false);

    /// <summary>Once, when the object is first active, even if the component is disabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    /// <summary>Every <see cref="Time.FixedDelta"/> seconds of game time.</summary>
    protected virtual void OnFixedStep() { }

    /// <summary>After the frame callbacks, the routines and the tweens.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that woke.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    /// <summary>Sends whichever of wake, enable and disable the component's state now calls for.</summary>
    internal void Refresh()
    {
        if (!_awake && !IsDestroyed && Object is { ActiveInHierarchy: true })
        {
            _awake = true;
            Receive(Callback.Wake);
        }

        var running = _awake && _enabled && !IsDestroyed && Object.ActiveInHierarchy;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        if (running)
        {
            ComponentLoop.Add(this);
        }
        else
        {
            ComponentLoop.NoteStopped();
        }

        Receive(running ? Callback.Enable : Callback.Disable);
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Enabled = false;
        if (_awake)
        {
            Receive(Callback.Destroy);
        }

        IsDestroyed = true;
        StopAllRoutines();
        Object.Forget(this);
    }

    internal void Receive(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Wake: OnWake(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.FixedStep: OnFixedStep(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.Pause or Callback.Resume: OnPause(callback == Callback.Pause); break;
                case Callback.Focus or Callback.Blur: OnFocus(callback == Callback.Focus); break;
                case Callback.Quit: OnQuit(); break;
            }
        }
        catch (Exception error)
        {
            Logger.Exception(error);
        }
    }

    private static IEnumerator Calls(float delay, float period, Action action)
    {
        // Each period counts from when the last call was due, not from its frame, so the calls do not drift.
        var due = Time.Elapsed + delay;
        var wait = Wait.Until(() => Time.Elapsed + Time.Slack >= due);
        do
        {
            yield return wait;
            Logger.Guard(action);
            due = Math.Max(due + period, Time.Elapsed);
        }
        while (float.IsFinite(period));
    }
}
