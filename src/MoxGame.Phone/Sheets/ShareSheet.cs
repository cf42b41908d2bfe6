/*
 * Reads the picture first, then sets each part of the sheet for found or missing, since the sheet
 * is reused and keeps its last state. It opens either way.
 */
namespace MoxGame.Phone;

/// <summary>Shows the picture that would be shared, and where it lies. Nothing is sent anywhere.</summary>
internal sealed class ShareSheet : Overlay
{
    public ShareSheet(Transform display)
        : base(display.Require("Share")) => OnTap("Sheet/Done", Hide);

    public void Show(bool toCircle, string path)
    {
        var texture = Read(path);
        SetText("Sheet/Title", toCircle ? "分享到朋友圈" : "分享给好友");
        SetText("Sheet/Path", path);
        SetActive("Sheet/Saved", texture is not null);
        SetActive("Sheet/Missing", texture is null);
        SetActive("Sheet/Picture", texture is not null);
        if (texture is not null)
        {
            var room = Root.Require("Sheet/Room").Size;
            var size = new Vector2(texture.Width, texture.Height);
            var picture = Root.Require<RawImage>("Sheet/Picture");
            picture.Texture = texture;
            // The smaller ratio makes the picture fit the room undistorted: 1200x400 in a room of
            // 600x400 gets 0.5 and becomes 600x200. Small pictures are enlarged likewise.
            picture.Transform.Size = size * Math.Min(room.X / size.X, room.Y / size.Y);
        }

        IsShown = true;
    }

    /// <summary>
    /// Null stands for a failure that FileStore recognises; other exceptions go on to the caller.
    /// </summary>
    private static Texture? Read(string path)
    {
        try
        {
            return Texture.Decode(File.ReadAllBytes(path));
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            return null;
        }
    }
}
