namespace MoxGame.Testing;

/// <summary>An empty folder that is removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("moxfarm-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A file that an unloading run still holds open is not worth failing a test for.
        }
    }
}
