namespace MoxGame.Engine;

/// <summary>Plays a skeleton's animations one at a time. A listener may set or queue further ones.</summary>
public sealed class SkeletonTrack
{
    private readonly Animator _clips;
    private readonly Queue<TrackEntry> _queue = new();
    private (BoundClip Clip, float Time)? _posed;
    private double _handOverAt;

    internal SkeletonTrack(Animator clips) => _clips = clips;

    /// <summary>An entry became the current one.</summary>
    public event Action<TrackEntry>? Started;

    /// <summary>An entry reached its end; a looping one does so on every pass.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>An entry was replaced while it was still playing; <see cref="Ended"/> follows.</summary>
    public event Action<TrackEntry>? Interrupted;

    /// <summary>An entry was replaced, and poses the skeleton no more.</summary>
    public event Action<TrackEntry>? Ended;

    /// <summary>The entry that plays, or that holds its last pose.</summary>
    public TrackEntry? Current { get; private set; }

    /// <summary>Plays an animation at once, and drops the queue.</summary>
    /// <exception cref="ArgumentException">The skeleton has no such animation.</exception>
    public TrackEntry Set(string name, bool loop) => Replace(new TrackEntry(_clips.Find(name), loop));

    /// <summary>Eases from the present pose to the rest pose, and drops the queue.</summary>
    public TrackEntry SetEmpty(float mixSeconds) => Replace(new TrackEntry(null, false) { MixSeconds = mixSeconds });

    /// <summary>Plays an animation some seconds after the one before it has completed a pass.</summary>
    public TrackEntry Queue(string name, bool loop, float delay = 0)
    {
        var entry = new TrackEntry(_clips.Find(name), loop) { Delay = delay };
        if (Current is null)
        {
            return Replace(entry);
        }

        _handOverAt = _queue.Count == 0 ? Current.PassEnd : _handOverAt;
        _queue.Enqueue(entry);
        return entry;
    }

    internal void Advance(float seconds)
    {
        if (Current is not { } entry)
        {
            return;
        }

        entry.Elapsed += seconds;
        Pose(entry);
        var passes = entry.Duration > 0 ? (long)((entry.Elapsed + Time.Slack) / entry.Duration) : 1;
        if (passes > entry.CompletedPasses && (entry.Loops || entry.CompletedPasses == 0))
        {
            entry.CompletedPasses = passes;
            Completed?.Invoke(entry);
        }

        if (Current == entry && _queue.TryPeek(out var next) && entry.Elapsed + Time.Slack >= _handOverAt + next.Delay)
        {
            Begin(_queue.Dequeue(), interrupts: false);
        }
    }

    private TrackEntry Replace(TrackEntry entry)
    {
        _queue.Clear();
        Begin(entry, interrupts: Current is { Loops: true } or { CompletedPasses: 0 });
        return entry;
    }

    private void Begin(TrackEntry entry, bool interrupts)
    {
        var previous = Current;
        (Current, _handOverAt) = (entry, entry.Duration);
        if (entry.Clip is not null)
        {
            _posed?.Clip.Rest();
        }

        Pose(entry);
        if (previous is not null)
        {
            (interrupts ? Interrupted : null)?.Invoke(previous);
            Ended?.Invoke(previous);
        }

        if (Current == entry)
        {
            Started?.Invoke(entry);
        }
    }

    private void Pose(TrackEntry entry)
    {
        if (entry.Clip is { } clip)
        {
            _posed = (clip, entry.ClipTime);
            clip.Pose(entry.ClipTime);
        }
        else if (_posed is var (fading, time))
        {
            fading.Pose(time, weight: entry.Duration > 0 ? 1 - entry.ClipTime / entry.Duration : 0);
        }
    }
}
