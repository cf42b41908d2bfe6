using System.Text;

namespace MoxGame.Engine;

/// <summary>Writes a file so that a kill or a full disk leaves the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    /// <summary>Raised before a failed write throws, so that the host can tell the player.</summary>
    public static event Action<Exception>? WriteFailed;

    /// <summary>Replaces a file's content with UTF-8 text without a byte-order mark. Throws on failure.</summary>
    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces a file's content. Throws on failure, with the old content still in place.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes) => Write(App.Host.Files, path, bytes);

    /// <summary>Renames a damaged file to "name.damaged", where it can still be rescued. Never throws.</summary>
    public static void SetAside(string path) => SetAside(App.Host.Files, path);

    internal static void Write(FileStore files, string path, ReadOnlySpan<byte> bytes)
    {
        // A draft that a kill leaves behind is never read, and the next write replaces it.
        var draft = path + ".tmp";
        try
        {
            files.Write(draft, bytes);
            files.Move(draft, path);
        }
        catch (Exception exception) when (FileStore.IsFailure(exception))
        {
            WriteFailed?.Invoke(exception);
            throw;
        }
    }

    internal static void SetAside(FileStore files, string path)
    {
        var target = path + ".damaged";
        for (var copy = 2; File.Exists(target); copy++)
        {
            target = $"{path}.damaged{copy}";
        }

        try
        {
            files.Move(path, target);
            Logger.Warning($"{path} is damaged and was set aside as {Path.GetFileName(target)}.");
        }
        catch (Exception exception) when (FileStore.IsFailure(exception))
        {
            Logger.Error($"{path} is damaged and could not be set aside: {exception.Message}");
        }
    }
}
