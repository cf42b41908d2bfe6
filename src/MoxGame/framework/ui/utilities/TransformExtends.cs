namespace MoxGame.Extends;

/// <summary>Anchor presets and resets for transforms.</summary>
public static class TransformExtends
{
    private static readonly Vector2 topAnchors = new(0.5f, 1);
    private static readonly Vector2 bottomAnchors = new(0.5f, 0);
    private static readonly Vector2 pivot = new(0.5f);

    /// <summary>Puts it upright at the middle of the screen, at its own size.</summary>
    public static Transform ResetTransform(this Transform trans)
    {
        trans.Position = Vector2.Zero;
        trans.Rotation = -WorldRotation(trans.Parent);
        trans.Scale = Vector2.One;
        return trans;
    }

    /// <summary>Takes it out of its parent and places it in the world.</summary>
    public static Transform SetTOWorldTransform(this Transform trans, Vector2 pos, float rotation, Vector2 localScale)
    {
        trans.SetParent(null);
        (trans.Position, trans.Rotation, trans.Scale) = (pos, rotation, localScale);
        return trans;
    }

    public static void SetAnchorsTop(this Transform rect) => rect.SetAnchors(topAnchors);

    public static void SetAnchorsBottom(this Transform rect) => rect.SetAnchors(bottomAnchors);

    public static void SetAnchorsMiddle(this Transform rect) => rect.SetAnchors(pivot);

    /// <summary>Puts a panel back in the middle of its parent, where its view lays it out.</summary>
    public static void Centre(this Transform rect)
    {
        rect.SetAnchorsMiddle();
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static void SetAnchors(this Transform rect, Vector2 anchor) =>
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchor, anchor, pivot);

    private static float WorldRotation(Transform? trans) =>
        trans is null ? 0 : trans.Rotation + WorldRotation(trans.Parent);
}
