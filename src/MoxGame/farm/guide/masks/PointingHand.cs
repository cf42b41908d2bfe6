namespace MoxGame;

/// <summary>Places the hand of the tutorial and the idle hints, which lies right of and below its fingertip.</summary>
public static class PointingHand
{
    private const float Reach = 220;

    /// <summary>Near the screen's right or lower edge the hand is mirrored, so that all of it shows.</summary>
    public static void Place(Transform hand, Vector2 fingertip)
    {
        hand.Position = fingertip;
        hand.Scale = new Vector2(
            fingertip.X + Reach > Screen.Rect.Max.X ? -1 : 1, fingertip.Y - Reach < Screen.Rect.Min.Y ? -1 : 1);
    }
}
