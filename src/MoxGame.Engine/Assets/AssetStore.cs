namespace MoxGame.Engine;

/// <summary>Files addressed by relative paths with forward slashes: a folder, or a bundle.</summary>
public interface IAssetFiles
{
    /// <summary>The file's bytes, or nothing when there is no such file.</summary>
    byte[]? Read(string path);

    /// <summary>The paths of all files below the folder; the empty text is the root.</summary>
    IEnumerable<string> List(string folder);
}

/// <summary>A kind of asset that an <see cref="AssetStore"/> can load.</summary>
public interface IAsset<TSelf> where TSelf : class, IAsset<TSelf>
{
    /// <summary>The suffix of its files, with the dot.</summary>
    static abstract string Extension { get; }

    static abstract TSelf Read(AssetStore store, string path, byte[] bytes);
}

/// <summary>Loads assets by their path without extension, each once.</summary>
public sealed class AssetStore(IAssetFiles files)
{
    private readonly Dictionary<(Type, string), object> _loaded = [];

    public IAssetFiles Files => files;

    /// <summary>The asset, or nothing when there is no such file.</summary>
    public T? Load<T>(string path) where T : class, IAsset<T>
    {
        if (_loaded.TryGetValue((typeof(T), path), out var known))
        {
            return (T)known;
        }

        if (files.Read(path + T.Extension) is not { } bytes)
        {
            return null;
        }

        var asset = T.Read(this, path, bytes);
        _loaded[(typeof(T), path)] = asset;
        return asset;
    }

    /// <summary>Makes an asset that has no file loadable under a path, until the next unload.</summary>
    public void Add<T>(string path, T asset) where T : class, IAsset<T> => _loaded[(typeof(T), path)] = asset;

    /// <summary>The paths of the assets of one kind below a folder, in order.</summary>
    public IEnumerable<string> List<T>(string folder) where T : class, IAsset<T> => files.List(folder)
        .Where(file => file.EndsWith(T.Extension, StringComparison.Ordinal))
        .Select(file => file[..^T.Extension.Length])
        .Order(StringComparer.Ordinal);

    public T[] LoadAll<T>(string folder) where T : class, IAsset<T> => [.. List<T>(folder).Select(Load<T>).OfType<T>()];

    /// <summary>Lets go of everything loaded, so that what nothing else refers to can be collected.</summary>
    public void UnloadUnused() => _loaded.Clear();
}
