namespace MoxGame.Pack.Sounds;

/// <summary>One sine wave of a pitched voice.</summary>
/// <param name="Ratio">Its frequency as a multiple of the note's.</param>
/// <param name="Level">Its amplitude at the start of the note.</param>
/// <param name="Damping">How many times faster than the note it dies away.</param>
public readonly record struct Overtone(double Ratio, double Level, double Damping)
{
    public static Overtone[] Of(Voice voice) => voice switch
    {
        Voice.Sine => [new(1, 1, 1)],
        Voice.Marimba => [new(1, 1, 1), new(3.98, 0.28, 4), new(9.2, 0.05, 10)],
        Voice.Bell => [new(1, 1, 1), new(2.005, 0.3, 1.5), new(2.76, 0.18, 2.4), new(5.4, 0.06, 5)],
        Voice.Flute => [new(1, 1, 1), new(2, 0.22, 1), new(3, 0.09, 1), new(4, 0.02, 1)],
        Voice.Bass => [new(1, 1, 1), new(2, 0.5, 1.4), new(3, 0.2, 2), new(4, 0.07, 3)],

        // A string plucked a fifth of the way along; its high overtones die first.
        Voice.Pluck => Harmonics(9, n => new(n, 1.5 * Math.Sin(n * Math.PI / 5) / Math.Pow(n, 1.6), 0.5 + 0.5 * n)),
        Voice.Buzz => Harmonics(12, n => new(n, 0.6 / Math.Pow(n, 1.2), 1)),
        _ => throw new ArgumentOutOfRangeException(nameof(voice), voice, "The voice has no pitch."),
    };

    private static Overtone[] Harmonics(int count, Func<int, Overtone> nth) =>
        [.. Enumerable.Range(1, count).Select(nth)];
}
