namespace MoxGame.Engine;

/// <summary>The upright bar of a scroll view: its handle shows which part is in view, and can be dragged.</summary>
public sealed class Scrollbar : Selectable, IPointerDown, IDragHandler
{
    private const float SmallestShare = 0.08f;

    private ScrollView? _view;
    private float _gripBelowMiddle;

    /// <summary>A child stretched over the bar; "Handle" unless set.</summary>
    public Transform Handle { get => field ??= Transform.Require("Handle"); set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        var isOnHandle = Handle.Contains(pointer.Position);
        _gripBelowMiddle = isOnHandle ? Handle.Rect.Center.Y - Handle.ToLocal(pointer.Position).Y : 0;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var travel = Transform.Size.Y * (1 - (Handle.AnchorMax.Y - Handle.AnchorMin.Y));
        var aboveMiddle = Transform.ToLocal(pointer.Position).Y + _gripBelowMiddle - Transform.Rect.Center.Y;
        if (IsUsable && travel >= 1 && float.IsFinite(aboveMiddle))
        {
            _view?.VerticalPosition = 0.5f - aboveMiddle / travel;
        }
    }

    internal void Show(ScrollView view)
    {
        _view = view;
        var share = Math.Clamp(view.Viewport.Size.Y / MathF.Max(1, view.Content.Size.Y), SmallestShare, 1);
        var top = 1 - view.VerticalPosition * (1 - share);
        Handle.AnchorMin = Handle.AnchorMin with { Y = top - share };
        Handle.AnchorMax = Handle.AnchorMax with { Y = top };
    }
}
