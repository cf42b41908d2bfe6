using System.Collections;

namespace MoxGame;

/// <summary>Animates the butterfly's skeleton, and shows a mood effect beside it from time to time.</summary>
public sealed class TigerAni : ComponentSingleton<TigerAni>
{
    private static readonly Wait EffectPause = Wait.Seconds(10);

    /// <summary>One effect for each <see cref="fxType"/>.</summary>
    public SceneObject[] fxs = [];

    public Template? skeletonData;

    private SceneObject? lastFx;
    private Routine? effectRoutine;

    /// <summary>The moods: red envelope, hungry, asleep, happy, content and angry.</summary>
    public enum fxType
    {
        FX_HB,
        FX_JiE,
        FX_zzZ,
        FX_KaiXin,
        FX_ManZu,
        FX_ShengQi,
        none,
    }

    private SkeletonAnimationSystem skeletonAnimationSystem => field ??= new(GetComponent<Skeleton>());

    /// <summary>Plays an animation with an effect. <paramref name="track"/> hears of each completed pass.</summary>
    public void SwitchAni(string aniName, fxType fxType, bool isLoop, Action<TrackEntry>? track = null)
    {
        SwitchEffect(fxType == fxType.none ? null : fxs[(int)fxType]);
        skeletonAnimationSystem.KillThread();
        Log.I(aniName + "正在播");
        skeletonAnimationSystem.PlayUI(aniName, isLoop, track, lastAniName: null, closeSwitch: true);
    }

    protected override void OnStart() =>
        skeletonAnimationSystem.InitAnimatorUI(Transform, 1, "Default", 1, skeletonData);

    private static IEnumerator EffectCycle(SceneObject effect)
    {
        while (true)
        {
            effect.Active = true;
            yield return WaitForSecondsUtil.waitForSecondsFive;
            effect.Active = false;
            yield return EffectPause;
        }
    }

    private void SwitchEffect(SceneObject? effect)
    {
        // The first effect counts as shown from the start.
        lastFx ??= effect is null ? null : fxs[0];
        if (effect != lastFx)
        {
            lastFx?.Active = false;
            effectRoutine?.Stop();
            effectRoutine = effect is null ? null : StartRoutine(EffectCycle(effect));
            lastFx = effect;
        }
    }
}
