namespace MoxGame;

/// <summary>A mask with a rectangular hole that follows its target and lets taps through.</summary>
public sealed class HollowOutMask : Graphic, IHitFilter
{
    private Transform? _target;
    private Rect _hole;

    /// <summary>Without a target the mask is whole.</summary>
    public void SetTarget(Transform? target)
    {
        _target = target;
        _RefreshView();
    }

    public bool AcceptsHit(Vector2 point) => _target?.Contains(point) != true;

    protected override void OnLateFrame() => _RefreshView();

    protected override void Draw(Painter painter) => painter.FillAround(Transform.Rect, _hole, 0, Color);

    private void _RefreshView() => Set(ref _hole, _target?.BoundsIn(Transform) ?? default);
}
