namespace MoxGame;

/// <summary>Two conveniences for list rows.</summary>
public static class SelfUseExtends
{
    private static readonly Color Locked = new(0.245283f, 0.245283f, 0.245283f, 0.8352941f);

    public static void HideGameObjectIfNotHide(this SceneObject obj) => obj.Active = false;

    /// <summary>Shows the picture as it is, or as a dark silhouette.</summary>
    public static void ChangeColor(this Image image, bool check) => image.Color = check ? Color.White : Locked;
}
