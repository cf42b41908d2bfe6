namespace MoxGame.Engine;

/// <summary>Moves its content inside the content's parent, the viewport, by dragging and by the wheel.</summary>
public sealed class ScrollView : Selectable, IPointerDown, IDragHandler, IScrollHandler
{
    private const float WheelStep = 160;

    // Rates of exponential decay, per second.
    private const float Friction = 2.5f;
    private const float Settling = 14;
    private const float Braking = 30;

    private const float RestSpeed = 10;
    private const float RestDistance = 0.5f;

    private (Vector2 Pointer, Vector2 Content)? _grip;
    private Vector2 _lastPosition;
    private Vector2 _velocity;
    private Vector2 _wheelLeft;
    private bool _isSpringing;

    /// <summary>"Viewport/Content" unless set. When smaller than the viewport, it rests where its pivot says.</summary>
    public Transform Content { get => field ??= Transform.Require("Viewport/Content"); set; }

    public Transform Viewport => Content.Parent ?? Transform;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>The content can be pulled past its ends, and springs back.</summary>
    public bool Elastic { get; set; } = true;

    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>How far the content is scrolled down, from 0 at its top to 1 at its bottom.</summary>
    public float VerticalPosition
    {
        get
        {
            var range = Range;
            return range.Height > 0 ? Math.Clamp((Content.LocalPosition.Y - range.Min.Y) / range.Height, 0, 1) : 0;
        }
        set
        {
            StopMovement();
            var y = Range.Min.Y + Range.Height * Math.Clamp(value, 0, 1);
            Content.LocalPosition = Content.LocalPosition with { Y = y };
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The local positions at which the content can rest.</summary>
    private Rect Range
    {
        get
        {
            var view = Viewport.Rect;
            var size = Vector2.Max(Content.Size * Content.Scale, view.Size);
            return new Rect(view.Max - size * (Vector2.One - Content.Pivot), size - view.Size);
        }
    }

    public void StopMovement() => _velocity = _wheelLeft = Vector2.Zero;

    public void OnPointerDown(PointerEvent pointer) => StopMovement();

    public void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        _lastPosition = Content.LocalPosition;
        _grip = IsUsable ? (Viewport.ToLocal(pointer.Position - pointer.Delta), _lastPosition) : null;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_grip is var (from, start) && start + (Viewport.ToLocal(pointer.Position) - from) * Axes is var pulled
            && float.IsFinite(pulled.LengthSquared()))
        {
            // The further it is pulled past an end, the less it gives.
            var excess = Excess(pulled);
            var give = excess / (new Vector2(2) + 2 * Vector2.Abs(excess) / Vector2.Max(Viewport.Size, Vector2.One));
            Content.LocalPosition = pulled - excess + (Elastic ? give : Vector2.Zero);
        }
    }

    public void OnEndDrag(PointerEvent pointer) => (_grip, _isSpringing) = (null, true);

    public void OnScroll(float notches)
    {
        if (IsUsable && _grip is null)
        {
            _velocity = Vector2.Zero;
            _wheelLeft += (Vertical ? -Vector2.UnitY : Vector2.UnitX * Axes) * notches * WheelStep;
        }
    }

    protected override void OnLateFrame()
    {
        var seconds = Time.UnscaledDelta;
        if (_grip is null)
        {
            Coast(seconds);
        }
        else if (seconds > 0)
        {
            var latest = (Content.LocalPosition - _lastPosition) / seconds;
            _velocity = Vector2.Lerp(latest, _velocity, Decay(Braking, seconds));
            _lastPosition = Content.LocalPosition;
        }

        VerticalScrollbar?.Show(this);
    }

    protected override void OnDisable()
    {
        _grip = null;
        StopMovement();
    }

    private static float Decay(float rate, float seconds) => MathF.Exp(-rate * seconds);

    /// <summary>What is left of a distance that is being eased away.</summary>
    private static Vector2 Settle(Vector2 distance, float seconds) =>
        distance.Length() < RestDistance ? Vector2.Zero : distance * Decay(Settling, seconds);

    private Vector2 Excess(Vector2 position) => (position - Vector2.Clamp(position, Range.Min, Range.Max)) * Axes;

    private void Coast(float seconds)
    {
        var position = Content.LocalPosition;
        var step = _velocity * seconds;
        if (_wheelLeft != Vector2.Zero)
        {
            var toGo = _wheelLeft - Excess(position + _wheelLeft);
            _wheelLeft = Settle(toGo, seconds);
            step = toGo - _wheelLeft;
        }

        // Only what a fling or a pull carried past the end springs back; content that was resized is put right at once.
        var excess = Excess(position + step);
        var springs = Elastic && (_velocity != Vector2.Zero || _isSpringing);
        var left = springs ? Settle(excess, seconds) : Vector2.Zero;
        _isSpringing = left != Vector2.Zero;
        _velocity *= Decay(excess == Vector2.Zero ? Friction : Braking, seconds);
        _velocity = _velocity.Length() < RestSpeed ? Vector2.Zero : _velocity;
        if (step - excess + left is var move && move.Length() > 1e-3f)
        {
            Content.LocalPosition = position + move;
        }
    }
}
