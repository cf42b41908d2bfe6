namespace MoxGame;

/// <summary>Joins and trims paths, preferring forward slashes.</summary>
public static class FileSystem
{
    public static string StandardizeBackslashSeparator(string path) => path.Replace('\\', '/');

    public static string StandardizeSlashSeparator(string path) => path.Replace('/', '\\');

    /// <summary>A part that starts at the root starts the path over.</summary>
    public static string CombinePaths(params string[] args) => StandardizeBackslashSeparator(Path.Combine(args));

    /// <summary>As <see cref="CombinePaths"/>, with or without a slash at the end.</summary>
    public static string CombineDirs(bool isEndWithBackslash, params string[] args) =>
        RemoveEndPathSeparator(CombinePaths(args)) + (isEndWithBackslash ? "/" : "");

    public static string RemoveStartPathSeparator(string path) => path is ['/' or '\\', .. var rest] ? rest : path;

    public static string RemoveEndPathSeparator(string path) => path is [.. var rest, '/' or '\\'] ? rest : path;

    /// <summary>Deletes the files of exactly that extension, in the folder and all below it.</summary>
    public static void DeleteFilesByExt(string dirPath, string ext)
    {
        ext = ext.StartsWith('.') ? ext : "." + ext;
        foreach (var file in Directory.GetFiles(dirPath, "*", SearchOption.AllDirectories))
        {
            if (Path.GetExtension(file) == ext)
            {
                File.Delete(file);
            }
        }
    }
}
