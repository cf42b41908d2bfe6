namespace MoxGame.Engine;

/// <summary>A control. Its whole rectangle can be hit, and pressing it makes it the selected object.</summary>
public class Selectable : Component
{
    public virtual bool Interactable { get; set; } = true;

    /// <summary>Running, interactable, and below no locked group.</summary>
    public bool IsUsable => IsRunning && Interactable && !CanvasGroup.Locks(Transform);
}
