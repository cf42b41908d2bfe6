/*
 * Wraps changes to an object's activity, name, layer and position so that most return the object
 * for the next call. DestroySelf returns nothing and so ends a chain.
 */
namespace MoxGame;

/// <summary>Operations on scene objects that can be chained.</summary>
public static class GameObjectExtends
{
    public static SceneObject Show(this SceneObject obj)
    {
        obj.Active = true;
        return obj;
    }

    public static SceneObject Hide(this SceneObject obj)
    {
        obj.Active = false;
        return obj;
    }

    public static string Name(SceneObject obj) => obj.Name;

    public static SceneObject SetName(this SceneObject obj, string name)
    {
        obj.Name = name;
        return obj;
    }

    public static SceneObject Layer(this SceneObject obj, int layer)
    {
        obj.Layer = layer;
        return obj;
    }

    /// <summary>
    /// Zeroes X and keeps Y by multiplying with (0, 1): a position of (3, 5) becomes (0, 5).
    /// </summary>
    public static SceneObject ResetAxis_X(this SceneObject obj) => obj.KeepAxes(Vector2.UnitY);

    public static SceneObject ResetAxis_Y(this SceneObject obj) => obj.KeepAxes(Vector2.UnitX);

    public static SceneObject ResetAxis_All(this SceneObject obj) => obj.KeepAxes(Vector2.Zero);

    public static void DestroySelf(this SceneObject obj) => obj.Destroy();

    /// <summary>The object's component, added when it has none.</summary>
    public static T Get<T>(this SceneObject obj) where T : Component => obj.GetComponent<T>() ?? obj.AddComponent<T>();

    /// <summary>
    /// Multiplies each coordinate by its factor in the argument, where 1 keeps it and 0 clears it.
    /// It works on Position, not on AnchoredPosition.
    /// </summary>
    private static SceneObject KeepAxes(this SceneObject obj, Vector2 kept)
    {
        obj.Transform.Position *= kept;
        return obj;
    }
}
