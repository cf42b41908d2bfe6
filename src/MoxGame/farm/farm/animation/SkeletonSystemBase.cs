/*
 * Passes plays, stops and listeners on to the track of the skeleton given to the constructor. A
 * play first lets the base class settle the switch flag, then sets or queues its animation.
 * Without a track, stopping and the listener methods do nothing, while a play throws.
 */
namespace MoxGame;

/// <summary>An animation system over one skeleton, whether that stands in the world or on the UI.</summary>
public abstract class SkeletonSystemBase : AnimationSystemBase
{
    private readonly Skeleton? m_skeletonAnimation;

    protected SkeletonSystemBase(Skeleton? skeleton)
    {
        m_skeletonAnimation = skeleton;
        Log.I("SkeletonSystemBase Ctor");
    }

    /// <summary>
    /// Read anew on each use, since the skeleton may have gone or may get its track only when it is
    /// set up.
    /// </summary>
    private SkeletonTrack? HeldTrack => m_skeletonAnimation.Exists() ? m_skeletonAnimation.Track : null;

    private SkeletonTrack Track => HeldTrack ?? throw new InvalidOperationException("There is no skeleton to play.");

    /// <summary>
    /// Without a track the listener is dropped, not kept for later, so add it once the skeleton is
    /// set up.
    /// </summary>
    public void AddStartListener(Action<TrackEntry> listener) => HeldTrack?.Started += listener;

    public void RemoveStartListener(Action<TrackEntry> listener) => HeldTrack?.Started -= listener;

    public void AddEndListener(Action<TrackEntry> listener) => HeldTrack?.Ended += listener;

    public void RemoveEndListener(Action<TrackEntry> listener) => HeldTrack?.Ended -= listener;

    public void AddCompleteListener(Action<TrackEntry> listener) => HeldTrack?.Completed += listener;

    public void RemoveCompleteListener(Action<TrackEntry> listener) => HeldTrack?.Completed -= listener;

    public void AddInterruptListener(Action<TrackEntry> listener) => HeldTrack?.Interrupted += listener;

    public void RemoveInterruptListener(Action<TrackEntry> listener) => HeldTrack?.Interrupted -= listener;

    public override void InitAnimator(params object?[] animatorOBJ) { }

    public override void SetDefaultAnimationLayer(string? sortingLayerName, int sortingLayer) { }

    /// <summary>
    /// Empties the track with no mix time. The switch flag stays as it is, so a running routine
    /// would play again; DisableComponent ends both.
    /// </summary>
    public override void Stop() => HeldTrack?.SetEmpty(0);

    public override void Play(string thisAniName, string? lastAniName, bool isLoop, bool closeSwitch)
    {
        // Comes before the track is needed, so closeSwitch takes effect even if the next line
        // throws.
        base.Play(thisAniName, lastAniName, isLoop, closeSwitch);
        Track.Set(thisAniName, isLoop);
    }

    public override void Play(string thisAniName, bool dailyLastAni, bool closeSwitch)
    {
        Log.I("SkeletonSystemBase Play");
        // The longer overload settles the flag, so the base is not called here.
        Play(thisAniName, dailyLastAni, isLoop: false, closeSwitch);
    }

    public override void Play(string thisAniName, bool dailyLastAni, bool isLoop, bool closeSwitch)
    {
        // The flag is settled now, even when the animation itself is only queued.
        base.Play(thisAniName, dailyLastAni, isLoop, closeSwitch);
        if (dailyLastAni)
        {
            Track.Queue(thisAniName, isLoop);
        }
        else
        {
            Track.Set(thisAniName, isLoop);
        }
    }
}
