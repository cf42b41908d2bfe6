namespace MoxGame.Engine;

/// <summary>How a tween goes on after each pass.</summary>
public enum LoopMode
{
    Restart,
    Yoyo,
}

/// <summary>
/// A handle to a change over time, which starts by itself; <see cref="TweenExtensions"/> makes most of them. Once the
/// tween has ended, and for the default handle, every call does nothing. A tween whose target is destroyed ends without
/// its callbacks; one whose target is merely inactive runs on.
/// </summary>
public readonly partial struct Tween
{
    /// <summary>The count of passes of a tween that loops until it is killed.</summary>
    public const int Endless = -1;

    private readonly TweenState? _state;
    private readonly int _generation;

    internal Tween(TweenState state) => (_state, _generation) = (state, state.Generation);

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => State is not null;

    public bool IsPlaying => State is { IsPaused: false };

    private TweenState? State => _state is { IsAlive: true } state && state.Generation == _generation ? state : null;

    /// <summary>Tweens any number. Use <see cref="BoundTo"/> when the action touches something destructible.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> apply)
    {
        var state = TweenRunner.Start(Channel.Callback, apply, Channel.Pack(to), seconds);
        state.From = Channel.Pack(from);
        return new Tween(state);
    }

    /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>.</summary>
    public Tween SetEase(Ease ease)
    {
        State?.Ease = ease;
        State?.Curve = null;
        return this;
    }

    public Tween SetEase(Curve curve)
    {
        State?.Curve = curve;
        return this;
    }

    /// <summary>Waits once before the first pass. The starting value is read when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        State?.Delay = MathF.Max(seconds, 0);
        return this;
    }

    /// <summary>Sets the count of passes, or <see cref="Endless"/>. There and back is two passes.</summary>
    public Tween SetLoops(int passes, LoopMode mode = LoopMode.Restart)
    {
        State?.Passes = passes < 0 ? Endless : Math.Max(passes, 1);
        State?.Mode = mode;
        return this;
    }

    /// <summary>Makes the tween ignore <see cref="Time.Scale"/>.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        State?.IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Ends the tween silently when the element is destroyed.</summary>
    public Tween BoundTo(SceneElement owner)
    {
        State?.Owner = owner;
        return this;
    }

    /// <summary>Sets what runs after the last pass.</summary>
    public Tween OnComplete(Action? action)
    {
        State?.Completed = action;
        return this;
    }

    /// <summary>Sets what runs after each change of the value.</summary>
    public Tween OnUpdate(Action? action)
    {
        State?.Updated = action;
        return this;
    }

    public void Pause() => State?.IsPaused = true;

    public void Resume() => State?.IsPaused = false;

    /// <summary>Ends the tween where it is, without its completion callback.</summary>
    public void Kill() => State?.Kill();

    /// <summary>Jumps to the end and runs the completion callback. An endless tween is killed.</summary>
    public void Complete() => State?.Complete();
}
