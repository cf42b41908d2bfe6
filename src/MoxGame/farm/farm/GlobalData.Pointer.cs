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
}
