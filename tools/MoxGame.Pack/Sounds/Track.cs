namespace MoxGame.Pack.Sounds;

/// <summary>One instrument's part of a recipe.</summary>
/// <param name="Voice">The instrument.</param>
/// <param name="Notes">Lines in the notation of <see cref="Score"/>.</param>
/// <param name="At">The beat on which the part starts.</param>
/// <param name="Step">The beats that a plain note lasts.</param>
/// <param name="Repeat">How many times the notes are played.</param>
/// <param name="Gain">Loudness relative to the other tracks.</param>
/// <param name="Attack">Seconds in which a note swells.</param>
/// <param name="Decay">Seconds in which a note dies away by 60 dB; without it the note holds its level.</param>
/// <param name="Release">Seconds in which a note fades once its length is over.</param>
/// <param name="Vibrato">A wobble of the pitch.</param>
public sealed record Track(
    Voice Voice,
    string[] Notes,
    double At = 0,
    double Step = 1,
    int Repeat = 1,
    double Gain = 1,
    double Attack = 0.004,
    double Decay = double.PositiveInfinity,
    double Release = 0.05,
    Vibrato? Vibrato = null);

/// <summary>A pitch wobble, <paramref name="Rate"/> times a second and <paramref name="Semitones"/> each way.</summary>
public sealed record Vibrato(double Rate, double Semitones);
