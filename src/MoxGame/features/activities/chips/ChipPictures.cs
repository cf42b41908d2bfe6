namespace MoxGame;

/// <summary>The chips' pictures, which are downloaded once and cached under the chip's id.</summary>
public static class ChipPictures
{
    /// <summary>Hands over the picture: at once when it is cached, and never when it cannot be had.</summary>
    public static void LoadPicture(this ChipData chip, Action<Sprite>? onLoaded = null) =>
        SpriteWWWUtil.GetWWWSprite(chip.id.ToSelfString(), onLoaded, chip.url.ToSelfString()).Forget();

    public static Sprite? CachedPicture(this ChipData chip) => SpriteWWWUtil.GetWWWSprite(chip.id.ToSelfString());

    /// <summary>Gives the image that width and its sprite's proportions.</summary>
    public static void FitWidth(this Image image, float width)
    {
        image.SetNativeSize();
        image.Transform.Size *= width / image.Transform.Size.X;
    }
}
