namespace MoxGame.Engine;

/// <summary>The numbers between two ends, from which each particle draws its own.</summary>
public readonly record struct Interval(float Min, float Max)
{
    /// <summary>Reads one number, or the two ends.</summary>
    public static Interval Parse(string text) => TemplateValues.Numbers(text) switch
    {
        [var only] => new Interval(only, only),
        [var min, var max] => new Interval(min, max),
        _ => throw new FormatException("One or two numbers are expected."),
    };

    internal float Pick(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
