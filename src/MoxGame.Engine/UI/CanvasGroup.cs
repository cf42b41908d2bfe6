namespace MoxGame.Engine;

/// <summary>Fades, locks or lets the pointer through an object and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>When off, the controls below do not respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through the whole group.</summary>
    public bool BlocksPointer { get; set; } = true;
}
