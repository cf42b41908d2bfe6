namespace MoxGame;

/// <summary>
/// A spotlight on its target, whose ring fades in before it unlocks the guide button. It hugs the target's shape, round
/// for a round button and a pill for a wide one, so that its ring stays off the words beside it. The hole lies where it
/// rests from the first frame: one that closed in would sweep its edge through the words of the dialog around it.
/// </summary>
public sealed class CircleGuidanceController : Graphic
{
    /// <summary>The seconds that the ring takes to fade in, before the guide button takes taps.</summary>
    private const float _fadeSeconds = 0.8f;

    public Color rimColor;
    public float rimWidth;

    /// <summary>How far the spotlight's edge stands off its target at rest.</summary>
    public float margin;

    private Transform? target;
    private Tween mScoreSequence;
    private Rect _target;
    /// <summary>How far the ring has faded in, from 0 to 1.</summary>
    private float _rim;
    private bool _isShown;

    /// <summary>Where the spotlight's hole comes to rest, in world space, and the radius of its corners.</summary>
    public (Rect Hole, float Corner) Spot =>
        (Rect.Around(Transform.ToWorld(_target.Center), _target.Size + new Vector2(2 * margin)), CornerAt(margin));

    /// <summary>The hole in the veil as it is drawn now, in world space, and the radius of its corners.</summary>
    public (Rect Hole, float Corner) Hole => _isShown ? Spot : (Transform.WorldRect, 0);

    public void SetTarget(Transform rect)
    {
        target = rect;
        RefreshMask();
    }

    public void RefreshMask()
    {
        if (target is null)
        {
            return;
        }

        // Not its bounds, which are smaller while it is pressed in.
        Set(ref _target, Rect.Around(Transform.ToLocal(target.Position + target.Rect.Center), target.Size));
        Set(ref _isShown, true);
        FadeIn();
    }

    /// <summary>Also stops a fade, which would unlock the guide button in the middle of a step.</summary>
    public void Hide()
    {
        mScoreSequence.Kill();
        Set(ref _isShown, false);
        _rim = 0;
    }

    protected override void Draw(Painter painter)
    {
        if (_isShown)
        {
            var spot = _target.Inflate(margin);
            var corner = CornerAt(margin);
            painter.FillAround(Transform.Rect, spot, corner, Color);
            painter.FillRing(spot, corner, rimWidth, rimColor with { A = rimColor.A * _rim });
        }
    }

    private float CornerAt(float reach) => MathF.Min(_target.Width, _target.Height) / 2 + reach;

    private void FadeIn()
    {
        mScoreSequence.Kill();
        mScoreSequence = Tween.Value(_rim, 1, _fadeSeconds, now => Set(ref _rim, now))
            .BoundTo(this)
            .OnComplete(static () =>
            {
                MessageManager.Inst.DispatchMsg(EventMsgID.EVENT_GUIDE_FRESHTIPTEXT, 1);
                GuideController.Inst?.ShowGuideTips();
            });
    }
}
