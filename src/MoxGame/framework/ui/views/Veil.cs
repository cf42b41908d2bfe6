namespace MoxGame;

/// <summary>
/// The dimming behind a dialog. Over a clear screen it fades in; where another veil is on screen or left it in this
/// frame or the one before, it comes at full strength at once, so that the farm never shows between two dialogs.
/// </summary>
public sealed class Veil : Component
{
    private static readonly List<Veil> Shown = [];
    private static long _lastLeft = long.MinValue / 2;

    private Color _own;

    /// <summary>
    /// The colour that every veil takes while it is set, instead of its own: a tutorial's, whose veil takes over from
    /// a dialog's and must not look like a second one. Veils in sight take it at once; cleared, it leaves them be
    /// until they show again, as a change of shade under an open dialog would look like another veil.
    /// </summary>
    public static Color? Shade
    {
        get;
        set
        {
            field = value;
            for (var i = 0; value is not null && i < Shown.Count; i++)
            {
                Shown[i].TakeShade();
            }
        }
    }

    private Graphic? Graphic => GetComponent<Graphic>();

    private bool IsSeen => (GetComponent<CanvasGroup>()?.Alpha ?? 1) > 0 && Graphic?.Color.A > 0;

    protected override void OnWake() => _own = Graphic?.Color ?? default;

    protected override void OnEnable()
    {
        TakeShade();

        var follows = Time.FrameCount - _lastLeft <= 1;
        foreach (var other in Shown)
        {
            follows |= other.IsSeen;
        }

        Shown.Add(this);

        // The fade-in has begun already: it comes before this on the object.
        if (follows)
        {
            GetComponent<UIAnimation>()?.Finish();
        }
    }

    protected override void OnDisable()
    {
        Shown.Remove(this);
        if (IsSeen)
        {
            _lastLeft = Time.FrameCount;
        }
    }

    // A veil that a tutorial has lifted stays lifted.
    private void TakeShade()
    {
        if (Graphic is { Color.A: > 0 } graphic)
        {
            graphic.Color = Shade ?? _own;
        }
    }
}
