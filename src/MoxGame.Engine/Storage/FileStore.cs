namespace MoxGame.Engine;

/// <summary>The file operations behind <see cref="AtomicFile"/>. A host may override them to make them fail.</summary>
public class FileStore
{
    /// <summary>The real disk.</summary>
    public static FileStore Disk { get; } = new();

    /// <summary>Creates or replaces a file, and its folder, and returns once the bytes are on the disk.</summary>
    public virtual void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write);
        RandomAccess.Write(file, bytes, fileOffset: 0);
        RandomAccess.FlushToDisk(file);
    }

    /// <summary>Renames a file in one step, over any file of the new name.</summary>
    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Whether an exception is the disk's refusal rather than a fault in the program.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
