/*
 * Lets the animation code treat properties of different types alike, by carrying each value in a
 * Vector4. BoundClip reads a property through Get, blends vectors without knowing what they mean,
 * and writes the outcome through Set. Number and Pair adapt typed accessors to this form, and Pack
 * fills the unused components with 0. The target comes with each call, so one shared channel
 * serves any number of objects; a target of the wrong type fails at the cast.
 */
namespace MoxGame.Engine;

/// <summary>A property that can be animated, read and written as up to four numbers.</summary>
internal sealed class Channel(Func<object, Vector4> get, Action<object, Vector4> set)
{
    public static Channel Position { get; } = Pair(t => t.Position, (t, value) => t.Position = value);

    public static Channel LocalPosition { get; } = Pair(t => t.LocalPosition, (t, value) => t.LocalPosition = value);

    /// <summary>
    /// The other coordinate is read afresh at each write, so LocalX and LocalY can animate one
    /// object together. With the position at (3, 7), writing 5 here gives (5, 7).
    /// </summary>
    public static Channel LocalX { get; } =
        Number<Transform>(t => t.LocalPosition.X, (t, x) => t.LocalPosition = t.LocalPosition with { X = x });

    public static Channel LocalY { get; } =
        Number<Transform>(t => t.LocalPosition.Y, (t, y) => t.LocalPosition = t.LocalPosition with { Y = y });

    public static Channel AnchoredPosition { get; } =
        Pair(t => t.AnchoredPosition, (t, value) => t.AnchoredPosition = value);

    public static Channel Scale { get; } = Pair(t => t.Scale, (t, value) => t.Scale = value);

    public static Channel Size { get; } = Pair(t => t.Size, (t, value) => t.Size = value);

    public static Channel Rotation { get; } = Number<Transform>(t => t.Rotation, (t, value) => t.Rotation = value);

    public static Channel GroupAlpha { get; } = Number<CanvasGroup>(g => g.Alpha, (g, value) => g.Alpha = value);

    public static Channel Alpha { get; } = Number<Graphic>(g => g.Alpha, (g, value) => g.Alpha = value);

    public static Channel Fill { get; } = Number<Image>(i => i.FillAmount, (i, value) => i.FillAmount = value);

    public static Channel Color { get; } = new(
        target => Pack(((Graphic)target).Color),
        (target, value) => ((Graphic)target).Color = new Color(value.X, value.Y, value.Z, value.W));

    /// <summary>Hands the number to its target, which is an action.</summary>
    public static Channel Callback { get; } = Number<Action<float>>(_ => 0, (action, value) => action(value));

    public static Vector4 Pack(float value) => new(value, 0, 0, 0);

    public static Vector4 Pack(Vector2 value) => new(value, 0, 0);

    public static Vector4 Pack(Color value) => new(value.R, value.G, value.B, value.A);

    public Vector4 Get(object target) => get(target);

    public void Set(object target, Vector4 value) => set(target, value);

    /// <summary>
    /// Only X carries the number: 0.5 travels as (0.5, 0, 0, 0), and whatever the other components
    /// hold is ignored on the way back.
    /// </summary>
    private static Channel Number<T>(Func<T, float> get, Action<T, float> set) =>
        new(target => Pack(get((T)target)), (target, value) => set((T)target, value.X));

    private static Channel Pair(Func<Transform, Vector2> get, Action<Transform, Vector2> set) =>
        new(target => Pack(get((Transform)target)), (target, value) => set((Transform)target, value.AsVector2()));
}
