namespace MoxGame;

/// <summary>Conversions between the world, the screen and the UI, which the engine keeps in one space.</summary>
public static class CameraUtils
{
    /// <summary>The UI position that lies over a world position.</summary>
    public static Vector2 CameraObjW2U(Vector2 world) => world;

    public static Vector2 CameraObjW2U(SceneObject obj) => CameraObjW2U(obj.Transform.Position);

    /// <summary>The object's place on the screen, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 CameraUIW2U(SceneObject obj) => (obj.Transform.Position - Screen.Rect.Min) / Screen.Rect.Size;

    /// <summary>The world position under a screen point.</summary>
    public static Vector2 CameraU2W(Vector2 uiPos) => uiPos;

    public static Vector2 WorldToCanvasPos(Canvas canvas, Vector2 world) => canvas.Transform.ToLocal(world);

    public static bool IsInView(Vector2 worldPos) => Screen.Rect.Contains(worldPos);
}
