namespace MoxGame.Pack.Sounds;

/// <summary>A sound as it is written in <c>content/sounds</c>.</summary>
/// <param name="About">What it should sound like, for whoever edits it next.</param>
/// <param name="Peak">The level of its loudest sample, in decibels below full scale (negative).</param>
/// <param name="Tracks">The parts, which play together.</param>
/// <param name="Tempo">Beats a minute; at the default a beat is a second.</param>
/// <param name="LoopBeats">Makes it a loop of this length: what rings past the end is mixed into the start.</param>
/// <param name="Reverb">The room, if any.</param>
public sealed record Recipe(
    string About,
    double Peak,
    Track[] Tracks,
    double Tempo = 60,
    double? LoopBeats = null,
    Reverb? Reverb = null);
