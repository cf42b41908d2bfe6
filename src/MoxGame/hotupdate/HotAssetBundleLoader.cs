namespace MoxGame.Peltrix;

/// <summary>Takes every template, table and other asset from the downloaded bundles of the cache folder.</summary>
public sealed class HotAssetBundleLoader : ILoad
{
    public Template? LoadPrefab(string path)
    {
        var template = Load<Template>(path);
        DebugExtend.LogI(template?.Name, "LoadPrefab --->>>  ");
        return template;
    }

    public SceneObject? LoadPrefabAndInstantiate(string path, Transform? parent = null)
    {
        Log.E(path);
        return LoadPrefab(path)?.Instantiate(parent);
    }

    /// <summary>A missing table calls nothing back: there is no text to pass.</summary>
    public void LoadConfig(string path, Action<string> complete)
    {
        Log.CI(Log.COLOR_GREEN, "LoadConfig::: " + path);
        if (Load<TextAsset>(path) is { } table)
        {
            complete(table.Text);
        }
    }

    public T? Load<T>(string path) where T : class, IAsset<T>
    {
        var assetPath = "resources/" + path;
        Log.I(assetPath);
        var dependencies = new List<string>();
        HotResourcesDown.OnGetAssetBundleDependeces(assetPath + HotResourcesDown.AssetBundleSuffix, dependencies);
        foreach (var dependency in dependencies)
        {
            HotResourcesDown.OnGetAssetBundle(dependency, noDependences: false);
        }

        var asset = HotResourcesDown.OnGetAssetBundle(assetPath, noDependences: false)
            ?.LoadAsset<T>(HotUtil.GetAssetBundleName(assetPath), HotResourcesDown.References, path);
        if (asset is null)
        {
            Log.E("未找到对应路径：" + assetPath);
        }

        return asset;
    }

    /// <summary>Bundles offer no listing, so there is never anything.</summary>
    public T[]? LoadAll<T>(string path) where T : class, IAsset<T> => null;

    /// <summary>Releases the bundle, and with <paramref name="unloadDepends"/> the bundles it needs; opens none.</summary>
    public void Unload(string abName, bool unloadAllLoadedObjects, bool unloadDepends)
    {
        var key = (abName + HotResourcesDown.AssetBundleSuffix).ToLowerInvariant();
        if (unloadDepends)
        {
            var dependencies = new List<string>();
            HotResourcesDown.OnGetAssetBundleDependeces(abName + HotResourcesDown.AssetBundleSuffix, dependencies);
            foreach (var dependency in dependencies)
            {
                if (dependency.ToLowerInvariant() != key)
                {
                    HotResourcesDown.Release(dependency.ToLowerInvariant(), unloadAllLoadedObjects);
                }
            }
        }

        HotResourcesDown.Release(key, unloadAllLoadedObjects);
    }

    public void UnloadAll(bool unloadAllLoadedObjects) => HotResourcesDown.ClearAssetBundles(unloadAllLoadedObjects);
}
