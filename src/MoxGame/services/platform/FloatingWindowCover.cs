namespace MoxGame;

/// <summary>
/// On a dialog's veil: the floating window keeps out of sight while any veil is up, since it would otherwise float
/// undimmed over the dialog and take the taps meant for it.
/// </summary>
public sealed class FloatingWindowCover : Component
{
    private static int _shown;

    protected override void OnEnable()
    {
        if (_shown++ == 0)
        {
            Game2AsBridge.OnGameDialogShown(true);
        }
    }

    protected override void OnDisable()
    {
        if (--_shown == 0)
        {
            Game2AsBridge.OnGameDialogShown(false);
        }
    }
}
