namespace MoxGame.Engine;

/// <summary>Places the children side by side, from the left.</summary>
public sealed class HorizontalLayout() : LinearLayout(0);

/// <summary>Places the children one under another, from the top.</summary>
public sealed class VerticalLayout() : LinearLayout(1);

/// <summary>
/// Places the children in a line. A controlled length is the child's preferred one along the line, and the whole room
/// across it; any other stays as it is.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly int _along;

    private protected LinearLayout(int axis) => _along = axis;

    public float Spacing { get; set; }

    public bool ControlWidth { get; set; }

    public bool ControlHeight { get; set; }

    private protected override float Measure(List<Transform> children, int axis)
    {
        var (sum, longest) = (0f, 0f);
        foreach (var child in children)
        {
            var length = LengthOf(child, axis);
            (sum, longest) = (sum + length, MathF.Max(longest, length));
        }

        return axis == _along ? sum + Spacing * Math.Max(0, children.Count - 1) : longest;
    }

    private protected override void Plan(List<Transform> children)
    {
        var (room, lead, across) = (Room, Lead, 1 - _along);
        Vector2 offset = default, size = default;
        offset[_along] = (room[_along] - Measure(children, _along)) * lead[_along];
        foreach (var child in children)
        {
            size[_along] = LengthOf(child, _along);
            size[across] = Controls(across) ? room[across] : child.Size[across];
            offset[across] = (room[across] - size[across]) * lead[across];
            Place(child, offset, size);
            offset[_along] += size[_along] + Spacing;
        }
    }

    private bool Controls(int axis) => axis == 0 ? ControlWidth : ControlHeight;

    private float LengthOf(Transform child, int axis) =>
        Controls(axis) ? LayoutPass.PreferredLength(child, axis) : child.Size[axis];
}
