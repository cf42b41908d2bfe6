namespace MoxGame.Engine;

/// <summary>A control that presses in and raises <see cref="Clicked"/>.</summary>
public class Button : Selectable, IPointerDown, IPointerUp, IPointerClick
{
    public event Action? Clicked;

    /// <summary>The size at which it is drawn while held; 1 for an invisible or full-screen button.</summary>
    public float PressScale { get; set; } = 0.93f;

    /// <summary>Shown by the object's image while the button is not interactable.</summary>
    public Sprite? DisabledSprite { get; set; }

    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            base.Interactable = value;
            ShowState();
        }
    }

    public void RemoveAllListeners() => Clicked = null;

    /// <summary>Runs the listeners as a click would, whatever the button's state.</summary>
    public void Invoke() => Clicked?.Invoke();

    public void OnPointerDown(PointerEvent pointer) => Transform.PressScale = IsUsable ? PressScale : 1;

    public void OnPointerUp(PointerEvent pointer) => Transform.PressScale = 1;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
        {
            Invoke();
        }
    }

    protected override void OnEnable() => ShowState();

    protected override void OnDisable() => Transform.PressScale = 1;

    private void ShowState() => GetComponent<Image>()?.Override = Interactable ? null : DisabledSprite;
}
