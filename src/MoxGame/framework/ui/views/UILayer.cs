namespace MoxGame.UI;

/// <summary>The drawing layers, from back to front. Each shows one view at a time.</summary>
public enum UILayer
{
    BASE_UI,
    MIDDLE_UI,
    TOP_UI,
    TOP_UI_UP,
    TIP_UI,
    TIP_UP_UI,

    /// <summary>Not a layer: the answer for a path that names none.</summary>
    COUNT,
}
