using System.Globalization;

namespace MoxGame;

// Texts and rotations of plain values. Angles are degrees, clockwise as seen from above unless noted.
public static partial class ExpandMethod
{
    public static string ToSaveString(this Vector3 v) => JoinNumbers(v.X, v.Y, v.Z);

    public static string ToSaveString(this Vector2 v) => JoinNumbers(v.X, v.Y);

    public static string ToSaveString(this Color color) => JoinNumbers(color.R, color.G, color.B, color.A);

    public static string ToSaveString(this IEnumerable<string> items) => string.Join('|', items);

    /// <summary>Turns a direction anticlockwise, from X towards Z.</summary>
    public static Vector3 Vector3RotateInXZ(this Vector3 dir, float angle) => dir.Vector3RotateInXZ2(-angle);

    public static Vector3 Vector3RotateInXZ2(this Vector3 dir, float angle) =>
        Vector3.Transform(dir, Matrix4x4.CreateRotationY(float.DegreesToRadians(angle)));

    /// <summary>Turns a position anticlockwise about a centre.</summary>
    public static Vector3 PostionRotateInXZ(this Vector3 pos, Vector3 center, float angle) =>
        center + (pos - center).Vector3RotateInXZ(angle);

    /// <summary>The turn in the XZ plane, from -180 to 180, that takes one direction to the other.</summary>
    public static float GetRotationAngle(this Vector3 dir, Vector3 aimDir) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(dir, aimDir).Y, dir.X * aimDir.X + dir.Z * aimDir.Z));

    private static string JoinNumbers(params float[] numbers) =>
        numbers.Select(number => number.ToString("G7", CultureInfo.InvariantCulture)).ToSaveString();
}
