using System.Text;

namespace MoxGame;

/// <summary>Reads and writes text files.</summary>
public static class FileUtils
{
    /// <summary>Passes the file's text to the callback; a missing file reads as empty.</summary>
    public static void LoadText(string path, CallBack<string> callback) =>
        callback(File.Exists(path) ? File.ReadAllText(path) : "");

    /// <summary>Writes the text as UTF-8, making the folder when it is missing.</summary>
    public static void SaveText(string path, string text)
    {
        FileTool.CreateFolderOf(path);
        File.WriteAllText(path, text);
    }

    /// <summary>The encoding that the file's byte-order mark names; UTF-8 when it has none.</summary>
    public static Encoding GetEncoding(string path)
    {
        using var reader = new StreamReader(path, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        reader.Peek();
        return reader.CurrentEncoding;
    }
}
