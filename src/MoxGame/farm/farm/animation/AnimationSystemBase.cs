/*
 * Plays nothing by itself, but runs the routines that switch between animations until a flag is
 * cleared. Each public switching method hands SwitchAnimation one pass, which it repeats while
 * IsRunningSwitch is set. A pass goes through LoopFor, which calls the Play that a derived class
 * overrides and then waits. The routines run unawaited, so a cleared flag stops further plays at
 * once, but a routine ends only after its waits.
 */
namespace MoxGame;

/// <summary>The switch flag and the timed routines that all animation systems share. It plays nothing itself.</summary>
public abstract class AnimationSystemBase : IAnimationSystem
{
    public const string m_SortingLayerName = "Game";
    public const int m_SortingLayer = 3;

    public bool HasInitComponent { get; protected set; }

    /// <summary>
    /// Routines of a derived class can use the same flag, so a play that closes the switch ends
    /// those too.
    /// </summary>
    public bool IsRunningSwitch { get; protected set; }

    public abstract void InitAnimator(params object?[] animatorOBJ);

    public abstract void SetDefaultAnimationLayer(string? sortingLayerName, int sortingLayer);

    public abstract void Stop();

    public virtual void DisableComponent()
    {
        // Stopping alone is not enough: a routine that still found the flag set after its wait
        // would play its next animation.
        IsRunningSwitch = false;
        Stop();
    }

    /// <summary>
    /// An override has to call its base, or closeSwitch has no effect.
    /// </summary>
    public virtual void Play(string thisAniName, string? lastAniName, bool isLoop, bool closeSwitch) =>
        CloseSwitchIf(closeSwitch);

    public virtual void Play(string thisAniName, bool dailyLastAni, bool closeSwitch) => CloseSwitchIf(closeSwitch);

    public virtual void Play(string thisAniName, bool dailyLastAni, bool isLoop, bool closeSwitch) =>
        CloseSwitchIf(closeSwitch);

    public virtual void Play(
        string thisAniName, bool dailyLastAni, bool isLoop, Action<TrackEntry>? Complete, bool closeSwitch) =>
        CloseSwitchIf(closeSwitch);

    public virtual async Task PlayAsync(string thisAniName, string? lastAniName, bool closeSwitch)
    {
        // Cleared before the wait, so that no switching routine can start an animation in between.
        CloseSwitchIf(closeSwitch);
        await WaitForSecondsUtil.waitForSecondsZero;
    }

    public void PlayDefaultAnimation(string defaultAnimationName) =>
        Play(defaultAnimationName, lastAniName: null, isLoop: false, closeSwitch: true);

    public void PlaySwitchingAnimations(
        string firstAniName, string secondAniName, float firstintervalTime, float secondintervalTime) =>
        SwitchAnimation(async () =>
        {
            await LoopFor(firstintervalTime, firstAniName, secondAniName);
            // If the flag is cleared during the first wait, this plays nothing but still waits.
            // With 3 and 5 seconds, a stop after 1 second ends the routine 7 seconds later.
            await LoopFor(secondintervalTime, secondAniName, firstAniName);
        }).Forget();

    public void PlaySwitchingAnimations(string[] AniNames, float[] intervalTime)
    {
        if (AniNames.Length != intervalTime.Length)
        {
            Log.E(" 动画的数量与等待时间不相同 ");
            return;
        }

        SwitchAnimation(async () =>
        {
            for (var i = 0; i < AniNames.Length && IsRunningSwitch; i++)
            {
                // The remainder makes the first animation follow the last: of three, index 2 names
                // index 0 as next.
                await LoopFor(intervalTime[i], AniNames[i], AniNames[(i + 1) % AniNames.Length]);
            }
        }).Forget();
    }

    /// <summary>Loops one of the animations after another, at random. The list must not be empty.</summary>
    public void PlaySwitchingAnimations(List<string> aniName) => SwitchAnimation(() =>
        LoopFor(RandomAnimationTime(), aniName[RandomSystemUtil.RandomSeedNormally(0, aniName.Count - 1)], null))
        .Forget();

    /// <summary>The seconds for which a randomly picked animation plays.</summary>
    protected virtual int RandomAnimationTime() => 0;

    /// <summary>
    /// Only ever clears the flag. With closeSwitch false it stays as it was, which lets LoopFor
    /// play without ending its own routine.
    /// </summary>
    private void CloseSwitchIf(bool closeSwitch) => IsRunningSwitch &= !closeSwitch;

    private async Task SwitchAnimation(Func<Task> pass)
    {
        // Everything up to the first unfinished wait runs within the caller's call, so the first
        // animation starts at once.
        IsRunningSwitch = true;
        while (IsRunningSwitch)
        {
            var frame = Time.FrameCount;
            await pass();

            // Waits of no length end at once, and would never let the frame finish.
            if (Time.FrameCount == frame)
            {
                await Wait.NextFrame;
            }
        }
    }

    private Task LoopFor(float seconds, string name, string? next)
    {
        if (IsRunningSwitch)
        {
            Play(name, next, isLoop: true, closeSwitch: false);
        }

        return WaitForSecondsUtil.WaitForTaskDailyTime(seconds);
    }
}
