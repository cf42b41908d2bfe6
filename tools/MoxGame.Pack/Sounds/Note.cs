namespace MoxGame.Pack.Sounds;

/// <summary>A note that starts and lasts some steps, sweeping from one frequency to another (often the same).</summary>
public readonly record struct Note(double Start, double Length, double FromHertz, double ToHertz);
