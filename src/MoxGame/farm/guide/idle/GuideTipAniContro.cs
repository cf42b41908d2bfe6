namespace MoxGame;

/// <summary>The hand that an idle hint shows on something for a while. Any tap hides it.</summary>
public sealed class GuideTipAniContro : Component
{
    private SceneObject? _target;
    private bool worldPos;
    private Routine? AniCo;

    private CanvasGroup canvasGroup => field ??= Object.Require<CanvasGroup>();

    /// <summary>Shows the hand on an object, which it follows if <paramref name="isWorldPos"/>.</summary>
    public void SetTarget(SceneObject? target, bool isWorldPos, float time)
    {
        (_target, worldPos, canvasGroup.Alpha) = (target, isWorldPos, 1);
        Follow();
        StartAni(time);
    }

    public void SetTarget(Vector2 position, bool isWorldPos, float time)
    {
        SetTarget(null, isWorldPos, time);
        PointingHand.Place(Transform, position);
    }

    /// <summary>Hides the hand after so many seconds; never, for a negative number.</summary>
    public void StartAni(float dailyTime)
    {
        AniCo?.Stop();
        Transform.BringToFront();
        AniCo = dailyTime < 0 ? null : Delay(dailyTime, () =>
        {
            DoFade();
            _target = null;
        });
    }

    public void DoFade() => canvasGroup.Alpha = 0;

    protected override void OnStart()
    {
        DoFade();
        ObservableMgr.RegisterRefreshUpdateFun(UpdateGuide);
    }

    protected override void OnDisable() => ObservableMgr.RemoveRefreshUpdateFun(UpdateGuide);

    private void UpdateGuide()
    {
        Follow();
        if (Input.PointerPressed)
        {
            DoFade();
        }
    }

    private void Follow()
    {
        if (worldPos && _target.Exists())
        {
            PointingHand.Place(Transform, _target.Transform.Position);
        }
    }
}
