namespace MoxGame.Engine;

/// <summary>Something drawn in its object's rectangle, which the pointer can hit.</summary>
public abstract class Graphic : Visual
{
    public Color Color { get; set => Set(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the pointer stops here instead of reaching what lies beneath.</summary>
    public bool Hittable { get; set; } = true;
}
