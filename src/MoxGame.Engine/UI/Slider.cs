namespace MoxGame.Engine;

/// <summary>A value from 0 to 1 shown as a bar. The pointer sets it, unless the slider is not interactable.</summary>
public sealed class Slider : Selectable, IPointerDown, IDragHandler
{
    /// <summary>Raised by the pointer and by code alike.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The image whose fill amount shows the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Rides along the width of its parent.</summary>
    public Transform? Handle { get; set; }

    public float Value
    {
        get;
        set
        {
            value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (field != value)
            {
                field = value;
                ShowValue();
                ValueChanged?.Invoke(value);
            }
        }
    }

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable)
        {
            var track = Handle?.Parent ?? Transform;
            Value = (track.ToLocal(pointer.Position).X - track.Rect.Min.X) / track.Rect.Width;
        }
    }

    protected override void OnEnable() => ShowValue();

    private void ShowValue()
    {
        Fill?.FillAmount = Value;
        Handle?.AnchorMin = Handle.AnchorMin with { X = Value };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Value };
    }
}
