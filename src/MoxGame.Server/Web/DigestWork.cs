namespace MoxGame.Server;

/// <summary>
/// Bounds the slow password digests as a whole: a few run at a time and a few more wait. Beyond that a sign-in is
/// answered at once, so that a flood of right or wrong passwords cannot take the cores from every other request.
/// </summary>
internal sealed class DigestWork(int atOnce, int waiting)
{
    private readonly SemaphoreSlim _running = new(atOnce, atOnce);
    private int _admitted;

    /// <summary>A quarter of the cores at a time, and twice as many waiting.</summary>
    public static DigestWork ForThisMachine()
    {
        var atOnce = Math.Max(1, Environment.ProcessorCount / 4);
        return new DigestWork(atOnce, 2 * atOnce);
    }

    /// <summary>Runs the work when there is room for it; otherwise returns false at once.</summary>
    public async Task<(bool Done, T Result)> TryRunAsync<T>(Func<T> work)
    {
        if (Interlocked.Increment(ref _admitted) > atOnce + waiting)
        {
            Interlocked.Decrement(ref _admitted);
            return (false, default!);
        }

        try
        {
            // Waiting holds no thread.
            await _running.WaitAsync();
            try
            {
                return (true, work());
            }
            finally
            {
                _running.Release();
            }
        }
        finally
        {
            Interlocked.Decrement(ref _admitted);
        }
    }
}
