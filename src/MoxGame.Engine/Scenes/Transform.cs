namespace MoxGame.Engine;

/// <summary>
/// A scene object's rectangle and its place in the hierarchy. World positions, screen points and canvas positions are
/// one space: canvas units from the middle of the screen, y upwards.
/// </summary>
public sealed partial class Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private bool _stale = true;
    private Rect _rect;
    private Matrix3x2 _localToWorld;

    /// <summary>The corner of the parent's rectangle, as fractions, that the bottom-left corner follows.</summary>
    public Vector2 AnchorMin { get; set => Set(ref field, value); } = Middle;

    /// <summary>The corner of the parent's rectangle, as fractions, that the top-right corner follows.</summary>
    public Vector2 AnchorMax { get; set => Set(ref field, value); } = Middle;

    /// <summary>The point of the rectangle, as fractions, that is positioned, scaled and turned about.</summary>
    public Vector2 Pivot { get; set => Set(ref field, value); } = Middle;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Set(ref field, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get; set => Set(ref field, value); }

    public Vector2 Scale { get; set => Set(ref field, value); } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set => Set(ref field, value); }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            Resolve();
            return _rect;
        }
    }

    /// <summary>The rectangle's real size, however it is anchored.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot in the world. Under a parent scaled to nothing, setting it has no effect.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Matrix3x2.Invert(Parent?.LocalToWorld ?? Matrix3x2.Identity, out var worldToParent))
            {
                LocalPosition = Vector2.Transform(value, worldToParent);
            }
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Resolve();
            return _localToWorld;
        }
    }

    /// <summary>The upright bounds of the rectangle in the world.</summary>
    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    /// <summary>Shrinks how the subtree is drawn without moving what can be hit; buttons press in with it.</summary>
    internal float PressScale { get; set; } = 1;

    private Rect ParentRect => Parent?.Rect ?? Screen.Rect;

    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * AnchorMin + AnchorSpan * Pivot;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>The world point in this object's space; not a number when the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint)
    {
        Matrix3x2.Invert(LocalToWorld, out var worldToLocal);
        return Vector2.Transform(worldPoint, worldToLocal);
    }

    public bool Contains(Vector2 worldPoint) => Rect.Contains(ToLocal(worldPoint));

    /// <summary>The bounds of this rectangle and its active descendants in the space of another transform.</summary>
    public Rect BoundsIn(Transform space)
    {
        Matrix3x2.Invert(space.LocalToWorld, out var worldToSpace);
        var bounds = Rect.Transformed(LocalToWorld * worldToSpace);
        foreach (var child in _children)
        {
            bounds = child.Object.Active ? bounds.Union(child.BoundsIn(space)) : bounds;
        }

        return bounds;
    }

    /// <summary>Makes the rectangle cover its parent's.</summary>
    public void Stretch()
    {
        AnchorMin = AnchoredPosition = SizeDelta = Vector2.Zero;
        AnchorMax = Vector2.One;
    }

    internal void CopyPlacement(Transform other)
    {
        (AnchorMin, AnchorMax, Pivot) = (other.AnchorMin, other.AnchorMax, other.Pivot);
        (AnchoredPosition, SizeDelta) = (other.AnchoredPosition, other.SizeDelta);
        (Scale, Rotation) = (other.Scale, other.Rotation);
    }

    private void Set<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (!slot.Equals(value))
        {
            slot = value;
            MarkStale();
        }
    }

    private void MarkStale()
    {
        if (_stale)
        {
            return;
        }

        _stale = true;
        foreach (var child in _children)
        {
            child.MarkStale();
        }
    }

    private void Resolve()
    {
        if (!_stale)
        {
            return;
        }

        var size = AnchorSpan + SizeDelta;
        var local = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
        {
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        }

        local.Translation = LocalPosition;
        _rect = new Rect(-size * Pivot, size);
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _stale = false;
    }
}
