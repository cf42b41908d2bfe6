namespace MoxGame.Server;

/// <summary>
/// Bounds the password tries of each nickname in any minute. A try counts from its start, so that many tries at once
/// cannot all slip under the bound; one that proves right is given back.
/// </summary>
internal sealed class PasswordTries(int perMinute)
{
    private const long WindowSeconds = 60;
    private const int SweepAbove = 4096;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, List<long>> _starts = new(StringComparer.Ordinal);

    /// <summary>Counts a try, or returns false when the nickname has had its tries this minute.</summary>
    public bool TryStart(string nickname, Moment now)
    {
        lock (_gate)
        {
            if (!_starts.TryGetValue(nickname, out var starts))
            {
                Sweep(now);
                _starts[nickname] = starts = [];
            }

            starts.RemoveAll(start => start <= now.Seconds - WindowSeconds);
            if (starts.Count >= perMinute)
            {
                return false;
            }

            starts.Add(now.Seconds);
            return true;
        }
    }

    public void GiveBack(string nickname)
    {
        lock (_gate)
        {
            if (_starts.TryGetValue(nickname, out var starts) && starts.Count > 0)
            {
                starts.RemoveAt(starts.Count - 1);
            }
        }
    }

    // Nicknames whose tries are all older than the window are forgotten, so that the map stays small.
    private void Sweep(Moment now)
    {
        if (_starts.Count < SweepAbove)
        {
            return;
        }

        foreach (var (nickname, starts) in _starts)
        {
            if (starts.Count == 0 || starts[^1] <= now.Seconds - WindowSeconds)
            {
                _starts.Remove(nickname);
            }
        }
    }
}
