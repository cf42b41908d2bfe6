namespace MoxGame;

/// <summary>
/// The dimming behind a dialog. Over a clear screen it fades in; where another veil is on screen or left it in this
/// frame or the one before, it comes at full strength at once, so that the farm never shows between two dialogs.
/// </summary>
public sealed class Veil : Component
{
    private static readonly List<Veil> Shown = [];
    private static long _lastLeft = long.MinValue / 2;

    private Graphic? Graphic => GetComponent<Graphic>();

    private bool IsSeen => (GetComponent<CanvasGroup>()?.Alpha ?? 1) > 0 && Graphic?.Color.A > 0;

    protected override void OnEnable()
    {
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
}
