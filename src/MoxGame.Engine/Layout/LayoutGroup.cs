using System.Runtime.InteropServices;

namespace MoxGame.Engine;

/// <summary>
/// Places the active children. It touches them only when the arrangement changes, so a child can be animated away
/// from its place.
/// </summary>
public abstract class LayoutGroup : LayoutController, ILayoutSource
{
    private static readonly Vector2 TopLeft = Alignment.TopLeft.ToPivot();

    private readonly List<Transform> _members = [];
    private List<Slot> _planned = [];
    private List<Slot> _applied = [];

    public Borders Padding { get; set; }

    public Alignment ChildAlignment { get; set; } = Alignment.Center;

    public float PreferredWidth => Measure(Members(), 0) + PaddingSize.X;

    public float PreferredHeight => Measure(Members(), 1) + PaddingSize.Y;

    /// <summary>The size inside the padding.</summary>
    private protected Vector2 Room => Transform.Size - PaddingSize;

    /// <summary>The share of spare room that lies left of and above the children.</summary>
    private protected Vector2 Lead => Vector2.Abs(ChildAlignment.ToPivot() - TopLeft);

    private Vector2 PaddingSize => new(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);

    internal sealed override bool Apply()
    {
        _planned.Clear();
        Plan(Members());
        if (CollectionsMarshal.AsSpan(_planned).SequenceEqual(CollectionsMarshal.AsSpan(_applied)))
        {
            return false;
        }

        (_planned, _applied) = (_applied, _planned);
        foreach (var (child, position, size) in _applied)
        {
            child.AnchorMin = child.AnchorMax = TopLeft;
            child.AnchoredPosition = position;
            child.SizeDelta = size;
        }

        return true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _applied.Clear();
    }

    /// <summary>The length that the children need along an axis (0 across, 1 down), without the padding.</summary>
    private protected abstract float Measure(List<Transform> children, int axis);

    /// <summary>Calls <see cref="Place"/> for each child.</summary>
    private protected abstract void Plan(List<Transform> children);

    /// <summary>Puts a child's top-left corner so far to the right of and below the padding's.</summary>
    private protected void Place(Transform child, Vector2 offset, Vector2 size)
    {
        var corner = new Vector2(Padding.Left + offset.X, -Padding.Top - offset.Y);
        _planned.Add(new Slot(child, corner + size * (child.Pivot - TopLeft), size));
    }

    private List<Transform> Members()
    {
        _members.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.Object.Active && child.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
            {
                _members.Add(child);
            }
        }

        return _members;
    }

    private readonly record struct Slot(Transform Child, Vector2 Position, Vector2 Size);
}
