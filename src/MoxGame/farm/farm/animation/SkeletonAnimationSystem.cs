namespace MoxGame;

/// <summary>The skeleton system that creatures use. Set it up for the world or for the UI before playing.</summary>
public sealed partial class SkeletonAnimationSystem(Skeleton? skeleton) : SkeletonSystemBase(skeleton)
{
    /// <summary>So slow a mix that a stopped skeleton keeps its pose.</summary>
    private const float StopMixSeconds = 999;

    /// <summary>The completion handler given last.</summary>
    private Action<TrackEntry>? track;

    /// <summary>Cancels the routine of <see cref="PlaySwitchingAnimations1"/>.</summary>
    private CancellationTokenSource? cts;

    /// <summary>
    /// Plays on the UI skeleton. A handler joins those given before; a play without one removes the latest.
    /// </summary>
    public void PlayUI(
        string thisAniName, bool isloop, Action<TrackEntry>? trackEntry, string? lastAniName, bool closeSwitch)
    {
        var uiTrack = skeletonAnimationUI?.Track;
        if (trackEntry is null)
        {
            uiTrack?.Completed -= track;
        }

        track = trackEntry ?? track;
        Log.I(skeletonAnimationUI);
        Play(thisAniName, lastAniName, isLoop: closeSwitch, closeSwitch: true);
        uiTrack?.Set(thisAniName, isloop);
        uiTrack?.Completed += trackEntry;
    }

    /// <summary>Plays on the world skeleton a frame later; it loops if <paramref name="closeSwitch"/> is set.</summary>
    public override async Task PlayAsync(string thisAniName, string? lastAniName, bool closeSwitch)
    {
        await base.PlayAsync(thisAniName, lastAniName, closeSwitch);
        if (skeletonAnimation.Exists())
        {
            Play(thisAniName, lastAniName, isLoop: closeSwitch, closeSwitch: true);
        }
    }

    /// <summary>Stops and hides a UI skeleton. A world skeleton plays on.</summary>
    public override void Stop()
    {
        if (skeletonAnimationUI.Exists())
        {
            skeletonAnimationUI.Track?.SetEmpty(StopMixSeconds);
            EnableAni(false);
        }
    }

    /// <summary>Plays the first animation once; the second follows only if switching is restarted meanwhile.</summary>
    public void PlaySwitchingAnimations1(
        string firstAniName, string secondAniName, float firstintervalTime, float secondintervalTime)
    {
        cts = new CancellationTokenSource();
        IsRunningSwitch = true;
        SwitchAnimation(firstAniName, secondAniName, firstintervalTime, secondintervalTime, cts.Token).Forget();
    }

    public void KillThread()
    {
        Log.I("Jump OHHHHHHHHHHHH I'm killed");
        cts?.Cancel();
    }

    protected override int RandomAnimationTime() => RandomSystemUtil.RandomSeedEnhanced(20, 100);

    private async Task SwitchAnimation(
        string first, string second, float firstSeconds, float secondSeconds, CancellationToken cancellation)
    {
        while (IsRunningSwitch)
        {
            cancellation.ThrowIfCancellationRequested();
            await PlayOnce("JUMP", first, second, firstSeconds);
            if (IsRunningSwitch)
            {
                await PlayOnce("NOT JUMP", second, first, secondSeconds);
            }
        }

        Task PlayOnce(string logLine, string name, string next, float seconds)
        {
            Log.E(logLine);
            Play(name, next, isLoop: false, closeSwitch: true);
            return WaitForSecondsUtil.WaitForTaskDailyTime(seconds);
        }
    }
}
