using System.Collections;

namespace MoxGame;

/// <summary>Captures a part of the screen into a picture file, for sharing.</summary>
public sealed class ShareUtil
{
    /// <summary>A routine that writes what the rectangle covers to "screenName.png" in the data folder.</summary>
    /// <param name="isAlone">Leaves out whatever is not part of the rectangle's own tree, such as a passing tip.</param>
    public IEnumerator getScreenTexture(Transform rectT, string screenName, bool isAlone = false)
    {
        yield return Wait.EndOfFrame;
        var area = rectT.WorldRect;
        var size = Vector2.Max(Vector2.Truncate(area.Size), Vector2.One);
        var picture = Screen.Capture(area with { Size = size }, only: isAlone ? rectT : null);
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
