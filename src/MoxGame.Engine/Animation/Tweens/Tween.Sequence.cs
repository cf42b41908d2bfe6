namespace MoxGame.Engine;

public readonly partial struct Tween
{
    /// <summary>An empty sequence, to be filled at once. It is delayed, looped and killed like any tween.</summary>
    public static Tween Sequence() => new Tween(TweenRunner.Start(null, null, default, 0)).SetEase(Ease.Linear);

    /// <summary>Plays a fully set-up tween after everything in the sequence so far.</summary>
    public Tween Append(Tween step) => Add(step, withPrevious: false);

    /// <summary>Plays a fully set-up tween together with the one appended last.</summary>
    public Tween Join(Tween step) => Add(step, withPrevious: true);

    public Tween AppendInterval(float seconds) =>
        IsActive ? Append(new Tween(TweenRunner.Start(null, null, default, seconds))) : this;

    public Tween AppendCallback(Action action) => IsActive ? Append(Sequence().OnComplete(action)) : this;

    private Tween Add(Tween step, bool withPrevious)
    {
        if (step.State is { } state)
        {
            State?.Adopt(state, withPrevious);
        }

        return this;
    }
}
