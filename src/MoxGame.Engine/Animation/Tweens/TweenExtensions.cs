namespace MoxGame.Engine;

/// <summary>Starts tweens from a property's value at their first update to the one given.</summary>
public static class TweenExtensions
{
    /// <summary>Moves to a point of the world.</summary>
    public static Tween TweenPosition(this Transform target, Vector2 to, float seconds) =>
        Start(Channel.Position, target, Channel.Pack(to), seconds);

    public static Tween TweenLocalPosition(this Transform target, Vector2 to, float seconds) =>
        Start(Channel.LocalPosition, target, Channel.Pack(to), seconds);

    public static Tween TweenLocalX(this Transform target, float to, float seconds) =>
        Start(Channel.LocalX, target, Channel.Pack(to), seconds);

    public static Tween TweenLocalY(this Transform target, float to, float seconds) =>
        Start(Channel.LocalY, target, Channel.Pack(to), seconds);

    public static Tween TweenAnchoredPosition(this Transform target, Vector2 to, float seconds) =>
        Start(Channel.AnchoredPosition, target, Channel.Pack(to), seconds);

    public static Tween TweenScale(this Transform target, Vector2 to, float seconds) =>
        Start(Channel.Scale, target, Channel.Pack(to), seconds);

    public static Tween TweenScale(this Transform target, float to, float seconds) =>
        target.TweenScale(new Vector2(to), seconds);

    /// <summary>Turns through the whole difference in degrees, however many turns that is.</summary>
    public static Tween TweenRotation(this Transform target, float to, float seconds) =>
        Start(Channel.Rotation, target, Channel.Pack(to), seconds);

    public static Tween TweenSize(this Transform target, Vector2 to, float seconds) =>
        Start(Channel.Size, target, Channel.Pack(to), seconds);

    public static Tween TweenAlpha(this CanvasGroup target, float to, float seconds) =>
        Start(Channel.GroupAlpha, target, Channel.Pack(to), seconds);

    public static Tween TweenAlpha(this Graphic target, float to, float seconds) =>
        Start(Channel.Alpha, target, Channel.Pack(to), seconds);

    public static Tween TweenColor(this Graphic target, Color to, float seconds) =>
        Start(Channel.Color, target, Channel.Pack(to), seconds);

    public static Tween TweenFill(this Image target, float to, float seconds) =>
        Start(Channel.Fill, target, Channel.Pack(to), seconds);

    /// <summary>Kills the transform's tweens, and the sequences that hold one.</summary>
    public static void KillTweens(this Transform target) => TweenRunner.KillAll(target);

    /// <summary>Kills the tweens of the component or bound to it, and the sequences that hold one.</summary>
    public static void KillTweens(this Component target) => TweenRunner.KillAll(target);

    private static Tween Start(Channel channel, object target, Vector4 to, float seconds) =>
        new(TweenRunner.Start(channel, target, to, seconds));
}
