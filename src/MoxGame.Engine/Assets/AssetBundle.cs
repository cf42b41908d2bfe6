using System.IO.Compression;

namespace MoxGame.Engine;

/// <summary>
/// Assets packed in one zip file that arrives after the app shipped. Each entry is an asset's file name, such as
/// "VerUpdateView.xml", without folders. The file is read whole when opened, so an update may replace it at once.
/// </summary>
public sealed class AssetBundle : IAssetFiles
{
    private readonly Dictionary<string, byte[]> _entries;
    private readonly Dictionary<(Type, string), object> _loaded = [];

    private AssetBundle(string name, Dictionary<string, byte[]> entries) => (Name, _entries) = (name, entries);

    /// <summary>The bundle's file name.</summary>
    public string Name { get; }

    /// <summary>Set by <see cref="Unload"/>; from then on the bundle gives nothing.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>How many assets the bundle still holds for its users.</summary>
    public int LoadedCount => _loaded.Count;

    /// <summary>The entries' names, in order.</summary>
    public IEnumerable<string> AssetNames => _entries.Keys.Order(StringComparer.Ordinal);

    /// <summary>The bundle in a file; nothing when there is no such file or it is no bundle.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        try
        {
            using var zip = ZipFile.OpenRead(path);
            var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            foreach (var entry in zip.Entries)
            {
                // Folders have no place in a bundle, so an entry that names one cannot be told from another asset.
                if (entry.FullName.Length == 0 || entry.FullName.AsSpan().ContainsAny('/', '\\'))
                {
                    return null;
                }

                using var stream = entry.Open();
                using var bytes = new MemoryStream();
                stream.CopyTo(bytes);
                entries[entry.FullName] = bytes.ToArray();
            }

            return new AssetBundle(Path.GetFileName(path), entries);
        }
        catch (Exception error) when (error is InvalidDataException || FileStore.IsFailure(error))
        {
            return null;
        }
    }

    /// <summary>The asset of that name and kind, loaded once; nothing when the bundle has none or is unloaded.</summary>
    /// <param name="references">Where the assets that this one refers to are found; by default in this bundle.</param>
    /// <param name="path">The asset's path among <paramref name="references"/>, from which it names those beside it.</param>
    /// <exception cref="InvalidDataException">The entry is not an asset of that kind.</exception>
    public T? LoadAsset<T>(string name, AssetStore? references = null, string? path = null) where T : class, IAsset<T>
    {
        if (IsUnloaded)
        {
            return null;
        }

        if (_loaded.TryGetValue((typeof(T), name), out var known))
        {
            return (T)known;
        }

        if (!_entries.TryGetValue(name + T.Extension, out var bytes))
        {
            return null;
        }

        var asset = T.Read(references ?? new AssetStore(this), path ?? name, bytes);
        _loaded[(typeof(T), name)] = asset;
        return asset;
    }

    /// <summary>
    /// Closes the bundle. With <paramref name="unloadAllLoadedObjects"/> it also lets go of the assets it gave, so
    /// that they can be collected once their users are gone; without, they stay and only the packed bytes go.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        IsUnloaded = true;
        _entries.Clear();
        if (unloadAllLoadedObjects)
        {
            _loaded.Clear();
        }
    }

    byte[]? IAssetFiles.Read(string path) => _entries.GetValueOrDefault(path);

    IEnumerable<string> IAssetFiles.List(string folder) => folder.Length == 0 ? AssetNames : [];
}
