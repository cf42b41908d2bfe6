using System.Collections;

namespace MoxGame;

/// <summary>Captures a part of the screen into a picture file, for sharing.</summary>
public sealed class ShareUtil
{
    /// <summary>The capture whose encoding has not yet been written to its file.</summary>
    private static (Task<byte[]> Png, string Path)? s_Unsaved;

    /// <summary>A routine that writes what the rectangle covers to "screenName.png" in the data folder.</summary>
    /// <param name="isAlone">Leaves out whatever is not part of the rectangle's own tree, such as a passing tip.</param>
    public IEnumerator getScreenTexture(Transform rectT, string screenName, bool isAlone = false)
    {
        yield return Wait.EndOfFrame;
        var area = rectT.WorldRect;
        var size = Vector2.Max(Vector2.Truncate(area.Size), Vector2.One);
        var png = Screen.CapturePng(area with { Size = size }, only: isAlone ? rectT : null);
        s_Unsaved = (png, Path.Combine(App.DataPath, screenName + ".png"));
        yield return Wait.Until(() => png.IsCompleted);
        FinishSaving();
    }

    /// <summary>
    /// Writes the last capture, if it is still being encoded, once that is done. Whatever sends the file calls this
    /// first, so that a quick tap never sends the picture before.
    /// </summary>
    public static void FinishSaving()
    {
        if (s_Unsaved is not var (png, path))
        {
            return;
        }

        s_Unsaved = null;
        SavePicture(png.GetAwaiter().GetResult(), path);
    }

    /// <summary>Writes a PNG file. No picture is worth stopping the game for, so a failure is only logged.</summary>
    internal static void SavePicture(Texture picture, string path) => SavePicture(picture.ToPng(), path);

    private static void SavePicture(byte[] png, string path)
    {
        try
        {
            AtomicFile.Write(path, png);
            Log.I("Saved " + path);
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            Log.E("A picture could not be stored: " + error.Message);
        }
    }
}
