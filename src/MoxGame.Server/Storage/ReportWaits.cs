namespace MoxGame.Server;

/// <summary>
/// The video checks that wait for their report, at most one for each player. A wait is a task that the report
/// completes, so it holds no thread and reads nothing until then.
/// </summary>
internal sealed class ReportWaits
{
    private readonly Lock _gate = new();
    private readonly Dictionary<long, Waiter> _byPlayer = [];

    /// <summary>Takes the player's one place to wait for <paramref name="key"/>; null when a check holds it.</summary>
    public Waiter? TryBegin(long playerId, string key)
    {
        lock (_gate)
        {
            if (_byPlayer.ContainsKey(playerId))
            {
                return null;
            }

            var waiter = new Waiter(this, playerId, key);
            _byPlayer.Add(playerId, waiter);
            return waiter;
        }
    }

    /// <summary>Wakes the check that waits for this video, if any; it goes on after the report commits.</summary>
    public void Report(long playerId, string key)
    {
        lock (_gate)
        {
            if (_byPlayer.GetValueOrDefault(playerId) is { } waiter && waiter.Key == key)
            {
                waiter.Wake();
            }
        }
    }

    private void End(Waiter waiter)
    {
        lock (_gate)
        {
            if (_byPlayer.GetValueOrDefault(waiter.PlayerId) == waiter)
            {
                _byPlayer.Remove(waiter.PlayerId);
            }
        }
    }

    /// <summary>One check's wait; disposing it gives the player's place back.</summary>
    internal sealed class Waiter(ReportWaits owner, long playerId, string key) : IDisposable
    {
        // The report's thread holds the database; the check must go on elsewhere, after it.
        private readonly TaskCompletionSource _reported = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public long PlayerId => playerId;

        public string Key => key;

        public Task Reported => _reported.Task;

        public void Wake() => _reported.TrySetResult();

        public void Dispose() => owner.End(this);
    }
}
