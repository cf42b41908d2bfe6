namespace MoxGame;

/// <summary>
/// A spotlight that closes in on its target and then unlocks the guide button. It hugs the target's shape, round for
/// a round button and a pill for a wide one, so that its ring stays off the words beside it.
/// </summary>
public sealed class CircleGuidanceController : Graphic
{
    private const float _shrinkVelocity = 0.8f;

    public Color rimColor;
    public float rimWidth;

    /// <summary>How far the spotlight's edge stands off its target at rest.</summary>
    public float margin;

    private Transform? target;
    private Tween mScoreSequence;
    private Rect _target;
    private float _reach;
    private bool _isShown;

    /// <summary>Where the spotlight's hole comes to rest, in world space, and the radius of its corners.</summary>
    public (Rect Hole, float Corner) Spot =>
        (Rect.Around(Transform.ToWorld(_target.Center), _target.Size + new Vector2(2 * margin)), CornerAt(margin));

    /// <param name="closeIn">
    /// Whether the spotlight closes in from afar. Over a dialog whose veil it replaces it does not: what its wide hole
    /// showed would flash out from under that veil.
    /// </param>
    public void SetTarget(Transform rect, bool closeIn = true)
    {
        target = rect;
        RefreshMask(closeIn);
    }

    public void RefreshMask(bool closeIn = true)
    {
        if (target is null)
        {
            return;
        }

        // Not its bounds, which are smaller while it is pressed in.
        Set(ref _target, Rect.Around(Transform.ToLocal(target.Position + target.Rect.Center), target.Size));
        Set(ref _isShown, true);
        var (min, max) = (Transform.Rect.Min, Transform.Rect.Max);
        var start = 0f;
        foreach (var corner in closeIn ? (Vector2[])[min, new(min.X, max.Y), max, new(max.X, min.Y)] : [])
        {
            start = MathF.Max(start, Vector2.Distance(corner, _target.Center) / 2);
        }

        Shrink(MathF.Max(start, _reach));
    }

    /// <summary>Also stops a shrink, which would unlock the guide button in the middle of a step.</summary>
    public void Hide()
    {
        mScoreSequence.Kill();
        Set(ref _isShown, false);
    }

    protected override void Draw(Painter painter)
    {
        if (_isShown)
        {
            var spot = _target.Inflate(_reach);
            var corner = CornerAt(_reach);
            painter.FillAround(Transform.Rect, spot, corner, Color);
            painter.FillRing(spot, corner, rimWidth, rimColor);
        }
    }

    private float CornerAt(float reach) => MathF.Min(_target.Width, _target.Height) / 2 + reach;

    private void Shrink(float from)
    {
        mScoreSequence.Kill();
        mScoreSequence = Tween.Value(from, margin, _shrinkVelocity, now => Set(ref _reach, now))
            .BoundTo(this)
            .OnComplete(static () =>
            {
                MessageManager.Inst.DispatchMsg(EventMsgID.EVENT_GUIDE_FRESHTIPTEXT, 1);
                GuideController.Inst?.ShowGuideTips();
            });
    }
}
