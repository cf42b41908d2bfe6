namespace MoxGame.Engine;

/// <summary>Work that runs on another thread so that no frame waits for it. A headless host counts on it ending.</summary>
public static class Background
{
    private static int _inFlight;

    /// <summary>How many pieces of work have begun and not yet ended.</summary>
    public static int InFlight => Volatile.Read(ref _inFlight);

    public static Task<T> Run<T>(Func<T> work)
    {
        Interlocked.Increment(ref _inFlight);
        return Task.Run(() =>
        {
            try
            {
                return work();
            }
            finally
            {
                Interlocked.Decrement(ref _inFlight);
            }
        });
    }
}
