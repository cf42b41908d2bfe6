namespace MoxGame.Engine;

/// <summary>Advances the tweens in the order in which they were made, and pools those that have ended.</summary>
internal static class TweenRunner
{
    private static readonly List<TweenState> Running = [];
    private static readonly Stack<TweenState> Pool = new();

    /// <summary>The finite tweens running that began in answer to the player, counted by the last advance.</summary>
    public static int PlayerStartedRunning { get; private set; }

    public static TweenState Start(Channel? channel, object? target, Vector4 to, float seconds)
    {
        var state = Pool.TryPop(out var pooled) ? pooled : new TweenState();
        state.Begin(channel, target, to, seconds);
        state.IsPlayerStarted = FrameRate.IsAnswering;
        Running.Add(state);
        return state;
    }

    public static void KillAll(object target)
    {
        foreach (var state in Running)
        {
            if (state.Any(target, static (each, target) => each.Animates(target)))
            {
                state.Kill();
            }
        }
    }

    public static void Advance()
    {
        var playerStarted = 0;
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { IsAlive: true, IsStep: false, IsPaused: false } state)
            {
                Advance(state);

                // A loop without end is ambient, whoever started it.
                if (state is { IsAlive: true, IsPlayerStarted: true } && state.Passes != Tween.Endless)
                {
                    playerStarted++;
                }
            }
        }

        PlayerStartedRunning = playerStarted;

        // States return to the pool only here, so none is reused while a callback that killed it still runs.
        Running.RemoveAll(static state => state.IsStep || TryRelease(state));
    }

    private static void Advance(TweenState state)
    {
        try
        {
            state.Advance(state.IsUnscaled ? Time.UnscaledDelta : Time.Delta);
        }
        catch (Exception error)
        {
            state.Kill();
            Logger.Exception(error);
        }
    }

    private static bool TryRelease(TweenState state)
    {
        if (state.IsAlive && state.Owner is not { IsDestroyed: true })
        {
            return false;
        }

        state.Release(Pool);
        return true;
    }
}
