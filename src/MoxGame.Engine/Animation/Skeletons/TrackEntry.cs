namespace MoxGame.Engine;

/// <summary>One animation that a <see cref="SkeletonTrack"/> plays or holds in its queue.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(BoundClip? clip, bool loops) => (Clip, Loops) = (clip, loops);

    /// <summary>Empty for the empty animation.</summary>
    public string Name => Clip?.Clip.Name ?? "";

    public bool Loops { get; }

    /// <summary>The seconds of one pass.</summary>
    public float Duration => Clip?.Clip.Duration ?? MixSeconds;

    internal BoundClip? Clip { get; }

    internal float Delay { get; init; }

    internal float MixSeconds { get; init; }

    internal double Elapsed { get; set; }

    internal long CompletedPasses { get; set; }

    /// <summary>The <see cref="Elapsed"/> time at which the pass under way is complete; now, if none is.</summary>
    internal double PassEnd => Loops ? (CompletedPasses + 1.0) * Duration : Math.Max(Duration, Elapsed);

    internal float ClipTime => (float)(Loops && Duration > 0 ? Elapsed % Duration : Math.Min(Elapsed, Duration));
}
