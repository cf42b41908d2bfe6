namespace MoxGame;

/// <summary>A round spotlight that shrinks onto its target and then unlocks the guide button.</summary>
public sealed class CircleGuidanceController : Graphic
{
    private const float _shrinkVelocity = 0.8f;

    public Color rimColor;
    public float rimWidth;

    private Transform? target;
    private Tween mScoreSequence;
    private Vector2 _center;
    private float _radius;
    private float _currentRadius;
    private bool _isShown;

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
        Set(ref _center, Transform.ToLocal(target.Position + target.Rect.Center));
        Set(ref _isShown, true);
        _radius = target.Size.Length() / 2;
        var (min, max) = (Transform.Rect.Min, Transform.Rect.Max);
        foreach (var corner in (Vector2[])[min, new(min.X, max.Y), max, new(max.X, min.Y)])
        {
            _currentRadius = MathF.Max(Vector2.Distance(corner, _center), _currentRadius) / 2;
        }

        SetRadius();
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
            var spot = Rect.Around(_center, new Vector2(2 * _currentRadius));
            painter.FillAround(Transform.Rect, spot, Color, isRound: true);
            painter.FillRing(_center, _currentRadius, rimWidth, rimColor);
        }
    }

    private void SetRadius()
    {
        mScoreSequence.Kill();
        mScoreSequence = Tween.Value(_currentRadius, _radius, _shrinkVelocity, now => Set(ref _currentRadius, now))
            .BoundTo(this)
            .OnComplete(static () =>
            {
                MessageManager.Inst.DispatchMsg(EventMsgID.EVENT_GUIDE_FRESHTIPTEXT, 1);
                GuideController.Inst?.ShowGuideTips();
            });
    }
}
