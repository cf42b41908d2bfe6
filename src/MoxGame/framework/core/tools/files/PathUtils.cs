namespace MoxGame;

/// <summary>Takes paths apart, whichever kind of slash they use.</summary>
public static class PathUtils
{
    public static string GetFileName(string path) => path[(path.LastIndexOfAny(['/', '\\']) + 1)..];

    public static string GetFolder(string path) => FileSystem.RemoveEndPathSeparator(path[..^GetFileName(path).Length]);

    public static string RemoveExtension(string path) => path[..^Path.GetExtension(GetFileName(path)).Length];
}
