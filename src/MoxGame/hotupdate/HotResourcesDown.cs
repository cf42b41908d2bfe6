namespace MoxGame.Peltrix;

/// <summary>
/// The open asset bundles of the cache folder, by key, with the manifest of what each needs beside it; also a route
/// that fetches the bundles whose version differs from a version list.
/// </summary>
public static partial class HotResourcesDown
{
    public const string AssetBundleSuffix = ".ruzok";

    /// <summary>The key of the manifest bundle, which lies directly in the cache folder.</summary>
    private const string ManifestKey = "/Res";

    public static AssetBundle? manifestBundle;
    public static AssetBundleManifest? manifest;
    public static Dictionary<string, AssetBundle> dAssetBundles = [];

    /// <summary>Where bundled assets find the assets they name, such as a template's sprites; renewed on a release.</summary>
    public static AssetStore References { get; private set; } = new(new BundleFiles());

    /// <summary>The open bundle of a resource path, opened when needed; none when there is no such bundle.</summary>
    public static AssetBundle? OnGetAssetBundle(string path, bool noDependences)
    {
        var key = (path.EndsWith(AssetBundleSuffix, StringComparison.Ordinal) ? path : path + AssetBundleSuffix)
            .ToLowerInvariant();
        if (!noDependences && dAssetBundles.ContainsKey(ManifestKey))
        {
            TakeManifest();
        }

        return dAssetBundles.TryGetValue(key, out var bundle) ? bundle : DoGetAssetBundle(key);
    }

    /// <summary>Adds the name and, depth first, every bundle that the manifest says it needs.</summary>
    public static void OnGetAssetBundleDependeces(string name, List<string> list)
    {
        if (name.StartsWith('/'))
        {
            name = name[1..];
        }

        if (!dAssetBundles.ContainsKey(ManifestKey) && DoGetAssetBundle(ManifestKey) is null)
        {
            return;
        }

        TakeManifest();
        if (!list.Contains(name))
        {
            list.Add(name);
        }

        foreach (var dependency in manifest?.GetDirectDependencies(name) ?? [])
        {
            if (!list.Contains(dependency))
            {
                OnGetAssetBundleDependeces(dependency, list);
            }
        }
    }

    /// <summary>Opens a bundle file of the cache folder and the bundles it needs.</summary>
    public static AssetBundle? DoGetAssetBundle(string key)
    {
        if (dAssetBundles.TryGetValue(key, out var known))
        {
            return known;
        }

        var file = HotUtil.ConfigSaveDir + "/" + key;
        Log.CI(Log.COLOR_PURPLE, file);
        if (AssetBundle.LoadFromFile(file) is not { } bundle)
        {
            return null;
        }

        // Cached before its dependencies are opened, so that bundles that need each other end.
        dAssetBundles[key] = bundle;
        var dependencies = new List<string>();
        OnGetAssetBundleDependeces(key, dependencies);
        foreach (var dependency in dependencies)
        {
            OnGetAssetBundle(dependency, noDependences: false);
        }

        return bundle;
    }

    public static void RemoveAssetBundle(string key) => dAssetBundles.Remove(key);

    /// <summary>Releases one open bundle under its key, and forgets it.</summary>
    public static void Release(string key, bool unloadAllLoadedObjects)
    {
        if (dAssetBundles.TryGetValue(key, out var bundle))
        {
            bundle.Unload(unloadAllLoadedObjects);
            RemoveAssetBundle(key);
            if (bundle == manifestBundle)
            {
                (manifestBundle, manifest) = (null, null);
            }
        }

        if (unloadAllLoadedObjects)
        {
            References = new(new BundleFiles());
        }
    }

    /// <summary>Releases every open bundle. The manifest goes with its bundle, and is read again on the next use.</summary>
    public static void ClearAssetBundles(bool unloadAllLoadedObjects)
    {
        foreach (var bundle in dAssetBundles.Values)
        {
            bundle.Unload(unloadAllLoadedObjects);
        }

        dAssetBundles.Clear();
        (manifestBundle, manifest) = (null, null);
        References = new(new BundleFiles());
        LoadManager.Inst.ResGC();
    }

    private static void TakeManifest()
    {
        manifestBundle ??= dAssetBundles[ManifestKey];
        manifest ??= manifestBundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
    }

    /// <summary>The resources of the bundles as files addressed like the built-in ones, such as "Sprite/Coin.png".</summary>
    private sealed class BundleFiles : IAssetFiles
    {
        public byte[]? Read(string path) =>
            OnGetAssetBundle("resources/" + Path.ChangeExtension(path, null), noDependences: false) is IAssetFiles bundle
                ? bundle.Read(Path.GetFileName(path))
                : null;

        public IEnumerable<string> List(string folder) => [];
    }
}
