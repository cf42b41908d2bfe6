namespace MoxGame.Engine;

/// <summary>A point of a <see cref="Curve"/> and the curve's slope there.</summary>
public readonly record struct CurveKey(float Time, float Value, float Slope = 0);

/// <summary>A smooth curve through keys in order of time, level before the first and after the last.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    /// <summary>From (0, 0) to (1, 1), flat at both ends.</summary>
    public static Curve Smooth { get; } = new(new CurveKey(0, 0), new CurveKey(1, 1));

    /// <summary>Reads comma-separated keys, each a time, a value and optionally a slope: "0 0, 0.7 1.1, 1 1".</summary>
    public static Curve Parse(string text) => new(Array.ConvertAll(text.Split(','), ParseKey));

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
            + span * t * (1 - t) * (from.Slope * (1 - t) - to.Slope * t);
    }

    private static CurveKey ParseKey(string text) => TemplateValues.Numbers(text) switch
    {
        [var time, var value] => new CurveKey(time, value),
        [var time, var value, var slope] => new CurveKey(time, value, slope),
        _ => throw new FormatException("A key is a time, a value and optionally a slope."),
    };
}
