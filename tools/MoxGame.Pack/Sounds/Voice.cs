namespace MoxGame.Pack.Sounds;

/// <summary>The synthesiser's instruments.</summary>
public enum Voice
{
    Sine,
    Marimba,
    Bell,
    Pluck,
    Flute,
    Bass,
    Buzz,

    /// <summary>A band of noise around the note's pitch: shakers, rustles and, with a sweep, whooshes.</summary>
    Noise,
}
