using MoxGame.Pack.Content;

namespace MoxGame.Pack.Tests;

/// <summary>A temporary folder of sources, and the folder that they build into.</summary>
internal sealed class Workspace : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("mox-pack-");

    public string Source(string path) => Path.GetFullPath(Path.Combine(_root.FullName, "source", path));

    public string Output(string path) => Path.GetFullPath(Path.Combine(_root.FullName, "output", path));

    public void Write(string path, string text)
    {
        new FileInfo(Source(path)).Directory?.Create();
        File.WriteAllText(Source(path), text);
    }

    public BuildReport Build() => ContentBuilder.Build(Source(""), Output(""));

    public void Dispose() => _root.Delete(recursive: true);
}
