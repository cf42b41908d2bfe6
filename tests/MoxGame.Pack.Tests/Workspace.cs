using System.CommandLine;
using MoxGame.Pack.Commands;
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

    /// <summary>Builds as <c>dotnet build</c> does, through the tool's command line; gives its exit code.</summary>
    public int RunContentCommand(TextWriter output, TextWriter error) => ContentCommand.Create()
        .Parse(["--source", Source(""), "--output", Output("")])
        .Invoke(new InvocationConfiguration { Output = output, Error = error });

    public void Dispose() => _root.Delete(recursive: true);
}
