namespace MoxGame.Engine;

/// <summary>A component that sizes or places rectangles in the layout pass.</summary>
public abstract class LayoutController : Component
{
    /// <summary>Brings the rectangles up to date, and tells whether any of them changed.</summary>
    internal abstract bool Apply();

    protected override void OnEnable() => LayoutPass.Controllers.Add(this);

    protected override void OnDisable() => LayoutPass.Controllers.Remove(this);
}

/// <summary>Runs the layout groups and size fitters, once a frame, before the late callbacks.</summary>
public static class LayoutPass
{
    // Controllers that contradict each other must not hang the frame.
    private const int MostRounds = 12;

    internal static List<LayoutController> Controllers { get; } = [];

    /// <summary>Lays everything out now, for code that needs the sizes before the frame ends.</summary>
    public static void Run()
    {
        // Widths flow down the tree and heights flow up, so it takes rounds until nothing moves; usually one.
        var changed = true;
        for (var round = 0; changed && round < MostRounds; round++)
        {
            changed = false;

            // Backwards puts children before their parents. A recycling list may switch controllers off meanwhile.
            for (var i = Controllers.Count - 1; i >= 0; i = Math.Min(i, Controllers.Count) - 1)
            {
                changed |= Controllers[i].Apply();
            }
        }
    }

    /// <summary>What the object's layout element asks for, else its text or group, else the size that it has.</summary>
    internal static float PreferredLength(Transform transform, int axis)
    {
        float? preferred = null;
        foreach (var component in transform.Object.Components)
        {
            if (component is ILayoutSource source && component.Enabled && (preferred is null || source is LayoutElement)
                && (axis == 0 ? source.PreferredWidth : source.PreferredHeight) is >= 0 and var length)
            {
                preferred = length;
            }
        }

        return preferred ?? transform.Size[axis];
    }
}
