using System.Text;

namespace MoxGame.Engine;

/// <summary>A table or other text, as it was built.</summary>
public sealed record TextAsset(string Text) : IAsset<TextAsset>
{
    public static string Extension => ".txt";

    public static TextAsset Read(AssetStore store, string path, byte[] bytes) => new(Encoding.UTF8.GetString(bytes));
}
