/*
 * Turns the object a little each frame, by real rotation about the Forward and Back axes and by
 * squeezing its scale for the others.
 */
namespace MoxGame;

/// <summary>Keeps a decoration turning. About an axis that lies in the screen it flips like a coin.</summary>
public sealed class AutoRotate : Component
{
    public AxisType axisType;

    /// <summary>Degrees a second.</summary>
    public float Speed = -50;

    public bool isRotate = true;

    private Vector2 _restingScale;
    private float _flip;

    public enum AxisType
    {
        Up,
        Down,
        Left,
        Right,
        Back,
        Forward,
    }

    /// <summary>
    /// Each flip frame scales from this value, so the squeezing does not accumulate.
    /// </summary>
    protected override void OnStart() => _restingScale = Transform.Scale;

    protected override void OnFrame()
    {
        if (!isRotate)
        {
            return;
        }

        var degrees = Time.Delta * Speed;
        if (axisType is AxisType.Forward or AxisType.Back)
        {
            Transform.Rotation = (Transform.Rotation + (axisType == AxisType.Forward ? degrees : -degrees)) % 360;
            return;
        }

        _flip = (_flip + degrees) % 360;
        // At 60 degrees the factor is 0.5, at 90 it is 0, and at 180 it is -1, which mirrors the
        // picture.
        var seen = float.CosPi(_flip / 180);
        var isAcross = axisType is AxisType.Left or AxisType.Right;
        Transform.Scale = _restingScale * (isAcross ? new Vector2(1, seen) : new(seen, 1));
    }
}
