namespace MoxGame;

/// <summary>
/// Plays one component's animations by name. In every play, <c>closeSwitch</c> also ends the switching routines,
/// <c>dailyLastAni</c> queues behind the animation that plays, and <c>lastAniName</c> is the one that a switching
/// routine will play next.
/// </summary>
public interface IAnimationSystem
{
    bool HasInitComponent { get; }

    /// <summary>While set, the switching routines go on. They look at it after each wait.</summary>
    bool IsRunningSwitch { get; }

    void InitAnimator(params object?[] animatorOBJ);

    void SetDefaultAnimationLayer(string? sortingLayerName, int sortingLayer);

    void Play(string thisAniName, string? lastAniName, bool isLoop, bool closeSwitch);

    void Play(string thisAniName, bool dailyLastAni, bool closeSwitch);

    void Play(string thisAniName, bool dailyLastAni, bool isLoop, bool closeSwitch);

    Task PlayAsync(string thisAniName, string? lastAniName, bool closeSwitch);

    void PlayDefaultAnimation(string defaultAnimationName);

    void Stop();

    /// <summary>Loops two animations in turn, each for its seconds on the wall clock.</summary>
    void PlaySwitchingAnimations(
        string firstAniName, string secondAniName, float firstintervalTime, float secondintervalTime);

    /// <summary>Goes round the animations, looping each for its seconds on the wall clock.</summary>
    void PlaySwitchingAnimations(string[] AniNames, float[] intervalTime);

    /// <summary>Ends the switching routines and stops the animation.</summary>
    void DisableComponent();
}
