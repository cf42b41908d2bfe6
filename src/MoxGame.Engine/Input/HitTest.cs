/*
 * Searches the canvases from last to first and walks each object tree depth first, later children
 * before earlier ones. The first hit ends the search, so descendants win over their ancestors. A
 * running component that lets the point through rules out its object and the whole subtree.
 */
namespace MoxGame.Engine;

/// <summary>Finds what lies under a point.</summary>
public static class HitTest
{
    /// <summary>The topmost hittable graphic or control under the point, on any canvas.</summary>
    public static SceneObject? At(Vector2 point)
    {
        for (var i = Canvas.All.Count - 1; i >= 0; i--)
        {
            if (At(point, Canvas.All[i].Transform) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The same, among one object and its descendants.</summary>
    public static SceneObject? At(Vector2 point, Transform root)
    {
        if (!root.Object.Active || !Screen.Rect.Contains(point))
        {
            return null;
        }

        var isTarget = false;
        foreach (var component in root.Object.Components)
        {
            if (component.IsRunning && LetsThrough(component, point))
            {
                return null;
            }

            isTarget |= component is { IsRunning: true } and (Graphic { Hittable: true } or Selectable);
        }

        // Children are tried even when the point lies outside this object's own rectangle, which
        // is checked only afterwards, so a child that sticks out of its parent can still be hit.
        for (var i = root.ChildCount - 1; i >= 0; i--)
        {
            if (At(point, root.GetChild(i)) is { } hit)
            {
                return hit;
            }
        }

        return isTarget && root.Contains(point) ? root.Object : null;
    }

    private static bool LetsThrough(Component component, Vector2 point) => component switch
    {
        CanvasGroup group => !group.BlocksPointer,
        Mask mask => !mask.Transform.Contains(point),
        IHitFilter filter => !filter.AcceptsHit(point),
        _ => false,
    };
}
