namespace MoxGame;

/// <summary>Plays its object's particles after a delay, once or over and over.</summary>
public sealed class FXAnimation : Component
{
    public bool Loop { get; set; }

    /// <summary>Seconds before the first play.</summary>
    public new float Delay { get; set; } = 1;

    /// <summary>Seconds between two plays.</summary>
    public float LoopDelay { get; set; } = 1;

    private ParticleEmitter Particles => field ??= Object.Require<ParticleEmitter>();

    public void Play()
    {
        // The calls go on while the object is hidden, where particles would pile up without ageing.
        if (Particles.IsRunning)
        {
            Particles.Play();
        }
    }

    protected override void OnWake() => Particles.Stopped += static () => Log.I("粒子停止");

    protected override void OnStart() => Repeat(Delay, Loop ? LoopDelay : float.PositiveInfinity, Play);
}
