/*
 * Shortens common component and rectangle operations on objects and transforms. AddComponent adds
 * a new component on each call, while AddOrGet reuses an existing one.
 */
namespace MoxGame;

// Components and rectangles.
public static partial class ExtendUtil
{
    public static T AddComponent<T>(this Transform trans, string path = ".") where T : Component =>
        trans.Require(path).Object.AddComponent<T>();

    public static T AddOrGet<T>(this SceneObject go) where T : Component => go.Get<T>();

    public static T AddOrGet<T>(this Transform trans) where T : Component => trans.Object.Get<T>();

    public static Vector2 Reversal(this Vector2 direction) => -direction;

    /// <summary>
    /// Assigns from left to right, so the position is set after the anchors and the pivot.
    /// </summary>
    public static void ChangePosition(this Transform rect, Vector2 min, Vector2 max, Vector2 pivot, Vector2 position) =>
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (min, max, pivot, position);
}
