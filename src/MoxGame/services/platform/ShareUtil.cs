using System.Collections;

namespace MoxGame;

/// <summary>Captures a part of the screen into a picture file, for sharing.</summary>
public sealed class ShareUtil
{
    /// <summary>A routine that writes what the rectangle covers to "screenName.png" in the data folder.</summary>
    public IEnumerator getScreenTexture(Transform rectT, string screenName)
    {
        yield return Wait.EndOfFrame;
        var area = rectT.WorldRect;
        var picture = Screen.Capture(area with { Size = Vector2.Max(Vector2.Truncate(area.Size), Vector2.One) });
        SavePicture(picture, Path.Combine(App.DataPath, screenName + ".png"));
    }

    /// <summary>Writes a PNG file. No picture is worth stopping the game for, so a failure is only logged.</summary>
    internal static void SavePicture(Texture picture, string path)
    {
        try
        {
            AtomicFile.Write(path, picture.ToPng());
            Log.I("Saved " + path);
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            Log.E("A picture could not be stored: " + error.Message);
        }
    }
}
