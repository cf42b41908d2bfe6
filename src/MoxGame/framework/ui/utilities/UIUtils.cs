namespace MoxGame;

/// <summary>Sets the opacity of a picture or a text and keeps its colour.</summary>
public static class UIUtils
{
    public static void ChangeColorAlaph(this Image image, float value) => image.Alpha = value;

    public static void ChangeColorAlpha(this Text text, float value) => text.Alpha = value;
}
