namespace MoxGame;

/// <summary>The flourishes of a plot. They are set in its template, and any of them may be left out.</summary>
public sealed class PlotEffects : Component
{
    /// <summary>On the crop's picture; its clip plays for as long as the crop is ripe.</summary>
    public Animator? Sway { get; set; }

    /// <summary>Shown behind a ripe crop.</summary>
    public SceneObject? Glow { get; set; }

    public ParticleEmitter? Leaves { get; set; }

    public ParticleEmitter? Sparkles { get; set; }

    /// <summary>Lets the crop's new picture spring up from its root.</summary>
    public void Pop()
    {
        if (Sway?.Transform is { } crop)
        {
            crop.KillTweens();
            crop.Scale = new Vector2(0.7f, 0.3f);
            crop.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
        }
    }

    public void ThrowLeaves() => Leaves?.Play();

    public void Ripen()
    {
        Glow?.Active = true;
        Sparkles?.Play();

        // Crops that ripen together should not sway in step.
        Sway?.Speed = 0.75f + 0.5f * Random.Shared.NextSingle();
        Sway?.Play();
    }

    public void Harvest()
    {
        Glow?.Active = false;
        Sway?.Stop();
        ThrowLeaves();
    }
}
