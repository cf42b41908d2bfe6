namespace MoxGame.Testing;

/// <summary>The real disk, which a test can fill up or lock, or stop at any one step of a write.</summary>
public sealed class FaultyDisk : FileStore
{
    /// <summary>Every write stops halfway and fails.</summary>
    public bool IsFull { get; set; }

    public bool RefusesMoves { get; set; }

    /// <summary>
    /// How many more steps succeed before one fails, leaving the disk as that step found it; a step is making the
    /// folder, creating the file, writing each half, flushing or renaming. Null once the failure has come.
    /// </summary>
    public int? StepsBeforeFailure { get; set; }

    public override void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // Without the wait for the disk: no test outlives a power cut.
        Step();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Step();
        using var file = File.Create(path);
        Step();
        file.Write(bytes[..(bytes.Length / 2)]);
        file.Flush();
        if (IsFull)
        {
            throw new IOException("No space left on device.");
        }

        Step();
        file.Write(bytes[(bytes.Length / 2)..]);
        Step();
        file.Flush(flushToDisk: false);
    }

    public override void Move(string from, string to)
    {
        Step();
        if (RefusesMoves)
        {
            throw new UnauthorizedAccessException("Access is denied.");
        }

        base.Move(from, to);
    }

    private void Step()
    {
        if (StepsBeforeFailure is not { } left)
        {
            return;
        }

        if (left == 0)
        {
            StepsBeforeFailure = null;
            throw new IOException("Input/output error.");
        }

        StepsBeforeFailure = left - 1;
    }
}
