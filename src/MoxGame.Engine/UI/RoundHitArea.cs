namespace MoxGame.Engine;

/// <summary>Lets the pointer through the corners of its object: only the ellipse within can be hit.</summary>
public sealed class RoundHitArea : Component, IHitFilter
{
    public bool AcceptsHit(Vector2 point)
    {
        var rect = Transform.Rect;
        return ((Transform.ToLocal(point) - rect.Center) / (rect.Size / 2)).LengthSquared() <= 1;
    }
}
