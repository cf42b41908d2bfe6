namespace MoxGame.Engine;

/// <summary>Fades, locks or lets the pointer through an object and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>When off, the controls and press handlers below do not respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through the whole group.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>
    /// Seconds without a press that the group waits for before it takes one, so that a finger which keeps tapping
    /// where the group has just appeared does not land on it. The first press it takes sets this back to zero.
    /// </summary>
    public float PauseBeforePress { get; set; }

    /// <summary>Whether a running group at or above the object has switched its controls off, or awaits a pause.</summary>
    public static bool Locks(Transform? target)
    {
        for (var each = target; each is not null; each = each.Parent)
        {
            if (each.GetComponent<CanvasGroup>() is { IsRunning: true } group
                && (!group.Interactable || group.PauseBeforePress > Input.QuietSeconds))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A press has reached the object: the groups at or above it that awaited a pause have had it.</summary>
    internal static void TakePress(Transform target)
    {
        for (var each = target; each is not null; each = each.Parent)
        {
            if (each.GetComponent<CanvasGroup>() is { IsRunning: true } group)
            {
                group.PauseBeforePress = 0;
            }
        }
    }
}
