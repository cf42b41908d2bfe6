namespace MoxGame.Engine;

/// <summary>Where content lies in a rectangle that has room to spare.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignmentExtensions
{
    /// <summary>The same place as fractions of a rectangle, y upwards.</summary>
    public static Vector2 ToPivot(this Alignment alignment) =>
        new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
}
