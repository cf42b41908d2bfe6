using System.Security.Cryptography;
using System.Text;

namespace MoxGame.Pack.Content;

/// <summary>One output file and how it is made.</summary>
/// <param name="Source">The file that errors name.</param>
/// <param name="Output">The path under the output folder, with forward slashes.</param>
/// <param name="Input">The bytes that <paramref name="Convert"/> is given.</param>
/// <param name="Convert">Makes the output's bytes, or throws; called on any thread.</param>
/// <param name="Options">Whatever else the output depends on, such as a table's keys.</param>
/// <param name="Late">Made after every other output, from which it may read.</param>
public sealed record ContentItem(
    string Source,
    string Output,
    byte[] Input,
    Func<byte[], byte[]> Convert,
    string Options = "",
    bool Late = false)
{
    private static readonly Guid ToolBuild = typeof(ContentItem).Module.ModuleVersionId;

    /// <summary>Changes whenever the output might: with the input, the options or this tool.</summary>
    public string Fingerprint()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes($"{ToolBuild}\n{Options}\n"));
        hash.AppendData(Input);
        return System.Convert.ToHexString(hash.GetHashAndReset());
    }
}
