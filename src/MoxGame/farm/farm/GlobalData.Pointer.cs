namespace MoxGame;

// Tells whether the pointer is in the strip of a tutorial's give-up button.
public sealed partial class GlobalData
{
    /// <summary>Whether the last point is in, or on, the convex polygon that the others outline clockwise.</summary>
    public static bool isInPolygon(IReadOnlyList<Vector2> points)
    {
        var corners = points.Count - 1;
        for (var i = 0; i < corners; i++)
        {
            if (Vector2.Cross(points[(i + 1) % corners] - points[i], points[^1] - points[i]) > 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the pointer is in the strip of the give-up button: 5 of the harvest view, 8 of the windfall offer.</summary>
    public static bool isInRect(int index)
    {
        var button = index switch
        {
            5 => UIManager.Inst.GetViwePrefab<GetRewardView>(GetRewardViewExtend.PATH)?.giveUpBtn,
            8 => UIManager.Inst.GetViwePrefab<GuideTJHCRewardView>(GuideTJHCRewardViewExtend.PATH)?.GiveUpBtn,
            _ => null,
        };
        if (!button.Exists())
        {
            return false;
        }

        var (size, y) = (button.Transform.Size, button.Transform.AnchoredPosition.Y);
        var cx = Screen.Width / 2;

        // The strip is measured from the screen's lower left corner, as the pointer is here.
        var pointer = Input.PointerPosition + Screen.Rect.Size / 2;
        return isInPolygon(
        [
            new(cx - size.X / 2, y - size.Y),
            new(cx - size.X / 2, y),
            new(cx + size.X / 2, y),
            new(cx + size.X / 2, y - size.Y),
            pointer,
        ]);
    }
}
