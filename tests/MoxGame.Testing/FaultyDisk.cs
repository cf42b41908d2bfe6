namespace MoxGame.Testing;

/// <summary>The real disk, which a test can fill up or lock.</summary>
public sealed class FaultyDisk : FileStore
{
    /// <summary>Every write stops halfway and fails.</summary>
    public bool IsFull { get; set; }

    public bool RefusesMoves { get; set; }

    public override void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // Without the wait for the disk: no test outlives a power cut.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, IsFull ? bytes[..(bytes.Length / 2)] : bytes);
        if (IsFull)
        {
            throw new IOException("No space left on device.");
        }
    }

    public override void Move(string from, string to)
    {
        if (RefusesMoves)
        {
            throw new UnauthorizedAccessException("Access is denied.");
        }

        base.Move(from, to);
    }
}
