using System.Text.Json;

namespace MoxGame.Engine;

/// <summary>
/// Which bundles each bundle needs open beside it. Its file is a JSON object from bundle name to the names of the
/// bundles that it refers to directly.
/// </summary>
public sealed class AssetBundleManifest : IAsset<AssetBundleManifest>
{
    /// <summary>The name of the manifest inside its bundle.</summary>
    public const string AssetName = "AssetBundleManifest";

    private readonly Dictionary<string, string[]> _dependencies;

    private AssetBundleManifest(Dictionary<string, string[]> dependencies) =>
        _dependencies = new(dependencies, StringComparer.Ordinal);

    public static string Extension => ".manifest";

    /// <exception cref="InvalidDataException">The file is not a manifest.</exception>
    public static AssetBundleManifest Read(AssetStore store, string path, byte[] bytes)
    {
        try
        {
            return new(JsonSerializer.Deserialize<Dictionary<string, string[]>>(bytes)
                ?? throw new InvalidDataException($"{path}{Extension} is empty."));
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}{Extension} is no manifest: {error.Message}", error);
        }
    }

    /// <summary>The bundles that a bundle refers to itself; none for a name that the manifest lacks.</summary>
    public string[] GetDirectDependencies(string bundle) => [.. _dependencies.GetValueOrDefault(bundle, [])];
}
