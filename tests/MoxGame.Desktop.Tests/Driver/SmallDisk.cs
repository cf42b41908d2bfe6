namespace MoxGame.Desktop.Tests;

/// <summary>A file system of its own, which a test can fill up or make read-only. Mounting it takes root.</summary>
public sealed class SmallDisk : IDisposable
{
    private readonly TempFolder _mountPoint = new();
    private bool _isReadOnly;

    public SmallDisk(int megabytes)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && Environment.UserName == "root", "Mounting takes root on Linux.");
        Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", Path);
    }

    public string Path => _mountPoint.Path;

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>Takes up all the space that is left.</summary>
    public void Fill()
    {
        using var filler = File.OpenWrite(Filler);
        var chunk = new byte[1 << 16];
        try
        {
            while (true)
            {
                filler.Write(chunk);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full, as intended.
        }
    }

    public void Free() => File.Delete(Filler);

    /// <summary>
    /// Lays a read-only view over the disk. Files that are open stay writable, as after a remount that had to wait
    /// for them; all that is opened anew is refused.
    /// </summary>
    public void SetReadOnly(bool readOnly)
    {
        if (readOnly && !_isReadOnly)
        {
            Run("mount", "--bind", Path, Path);
            Run("mount", "-o", "remount,bind,ro", Path);
        }
        else if (!readOnly && _isReadOnly)
        {
            Run("umount", Path);
        }

        _isReadOnly = readOnly;
    }

    public void Dispose()
    {
        // Lazily, in case a killed game's files are not closed yet.
        SetReadOnly(false);
        Run("umount", "-l", Path);
        _mountPoint.Dispose();
    }

    private static void Run(string program, params string[] args)
    {
        using var process = new ChildProcess(program, args);
        Assert.True(process.WaitForExit() == 0, $"{program} {string.Join(' ', args)}: {string.Join('\n', process.Errors)}");
    }
}
