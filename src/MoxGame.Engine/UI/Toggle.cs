namespace MoxGame.Engine;

/// <summary>A control that a click switches on and off.</summary>
public sealed class Toggle : Selectable, IPointerClick
{
    /// <summary>Raised by a click and by code alike.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? Checkmark
    {
        get;
        set
        {
            field = value;
            field?.Active = IsOn;
        }
    }

    /// <summary>An ancestor. Of the toggles that name the same one, only one is on, and a click leaves it on.</summary>
    public Transform? Group { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            Checkmark?.Active = value;
            if (value)
            {
                SwitchOthersOff();
            }

            ValueChanged?.Invoke(value);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
        {
            IsOn = !IsOn || Group is not null;
        }
    }

    private void SwitchOthersOff()
    {
        foreach (var other in Group?.Object.GetComponentsInChildren<Toggle>(includeInactive: true) ?? [])
        {
            if (other != this && other.Group == Group)
            {
                other.IsOn = false;
            }
        }
    }
}
