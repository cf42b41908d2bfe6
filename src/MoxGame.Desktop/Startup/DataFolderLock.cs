namespace MoxGame.Desktop;

/// <summary>Keeps a second copy of the game out of a data folder, where the two would overwrite each other.</summary>
internal static class DataFolderLock
{
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    /// <summary>Creates and locks the folder. The system frees the lock however the process ends.</summary>
    /// <exception cref="StartupException">The folder is in use, read-only or full.</exception>
    public static IDisposable Acquire(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            EnsureWritable(folder);
            return File.OpenHandle(
                Path.Combine(folder, "running.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException busy) when (busy.HResult is WindowsSharingViolation or LinuxWouldBlock or MacWouldBlock)
        {
            throw new StartupException($"Another copy is already running on the data folder {folder}.");
        }
        catch (Exception exception) when (FileStore.IsFailure(exception))
        {
            throw new StartupException($"Cannot write to the data folder {folder}: {exception.Message}");
        }
    }

    // An old lock file can still be opened in a folder that has since become read-only or full.
    private static void EnsureWritable(string folder)
    {
        using var probe = File.OpenHandle(
            Path.Combine(folder, "probe.tmp"), FileMode.Create, FileAccess.Write, options: FileOptions.DeleteOnClose);
        RandomAccess.Write(probe, [0], fileOffset: 0);
    }
}
