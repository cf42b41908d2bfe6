namespace MoxGame.Engine;

/// <summary>Fades, locks or lets the pointer through an object and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>When off, the controls and press handlers below do not respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through the whole group.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether a running group at or above the object has switched its controls off.</summary>
    public static bool Locks(Transform? target)
    {
        for (var each = target; each is not null; each = each.Parent)
        {
            if (each.GetComponent<CanvasGroup>() is { IsRunning: true, Interactable: false })
            {
                return true;
            }
        }

        return false;
    }
}
