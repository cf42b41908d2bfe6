namespace MoxGame.Server;

/// <summary>
/// Bounds the tries of each key (a nickname, a client's source) in a sliding window of time. A try counts from its
/// start, so that many tries at once cannot all slip under the bound; one that is not to count is given back.
/// </summary>
internal sealed class PasswordTries(int perWindow, TimeSpan window)
{
    private const int SweepAbove = 4096;

    private readonly long _windowSeconds = (long)window.TotalSeconds;
    private readonly Lock _gate = new();
    private readonly Dictionary<string, List<long>> _starts = new(StringComparer.Ordinal);

    /// <summary>Counts a try, or returns false when the key has had its tries in the window.</summary>
    public bool TryStart(string key, Moment now)
    {
        lock (_gate)
        {
            if (!_starts.TryGetValue(key, out var starts))
            {
                Sweep(now);
                _starts[key] = starts = [];
            }

            var since = now.Seconds - _windowSeconds;
            starts.RemoveAll(start => start <= since);
            if (starts.Count >= perWindow)
            {
                return false;
            }

            starts.Add(now.Seconds);
            return true;
        }
    }

    public void GiveBack(string key)
    {
        lock (_gate)
        {
            if (_starts.TryGetValue(key, out var starts) && starts.Count > 0)
            {
                starts.RemoveAt(starts.Count - 1);
            }
        }
    }

    // Keys whose tries are all older than the window are forgotten, so that the map stays small.
    private void Sweep(Moment now)
    {
        if (_starts.Count < SweepAbove)
        {
            return;
        }

        foreach (var (key, starts) in _starts)
        {
            if (starts.Count == 0 || starts[^1] <= now.Seconds - _windowSeconds)
            {
                _starts.Remove(key);
            }
        }
    }
}
