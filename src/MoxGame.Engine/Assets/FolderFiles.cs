/*
 * Maps asset paths onto one folder on disk, testing existence first so that a missing file gives
 * null and a missing folder an empty list.
 */
namespace MoxGame.Engine;

/// <summary>The files below a folder on disk.</summary>
public sealed class FolderFiles(string root) : IAssetFiles
{
    public byte[]? Read(string path)
    {
        var file = Path.Combine(root, path);
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    public IEnumerable<string> List(string folder)
    {
        var start = Path.Combine(root, folder);
        // Paths are relative to the root, not the listed folder, so Read accepts them.
        return Directory.Exists(start)
            ? Directory.EnumerateFiles(start, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            : [];
    }
}
