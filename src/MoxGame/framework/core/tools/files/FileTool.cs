namespace MoxGame;

/// <summary>Makes, copies and empties folders.</summary>
public static class FileTool
{
    /// <summary>Makes the folder in which the file is to lie.</summary>
    public static void CreateFolderOf(string filePath) =>
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath)) ?? filePath);

    /// <summary>Copies every file below the source, replacing those that the target already has.</summary>
    public static void CopyFolder(string source, string target)
    {
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            CreateFolderOf(copy);
            File.Copy(file, copy, overwrite: true);
        }
    }

    /// <summary>Deletes the folder with all that it holds, if it exists.</summary>
    public static void DeleteFolder(string path)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
    }
}
