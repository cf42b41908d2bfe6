namespace MoxGame.Engine;

/// <summary>A control. Its whole rectangle can be hit, and pressing it makes it the selected object.</summary>
public class Selectable : Component
{
    public virtual bool Interactable { get; set; } = true;

    /// <summary>Running, interactable, and below no locked group.</summary>
    public bool IsUsable
    {
        get
        {
            for (var each = Transform; each is not null; each = each.Parent)
            {
                if (each.GetComponent<CanvasGroup>() is { IsRunning: true, Interactable: false })
                {
                    return false;
                }
            }

            return IsRunning && Interactable;
        }
    }
}
