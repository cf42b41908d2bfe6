namespace MoxGame;

/// <summary>The one door to templates, assets and tables. The load type at its first use chooses the loader.</summary>
public sealed class LoadManager : NormalSingleton<LoadManager>, ILoad
{
    private readonly ILoad? _loader = Global.loadType switch
    {
        LoadType.Resources => new ResourceLoader(),
        LoadType.ABRes => new HotAssetBundleLoader(),
        _ => null,
    };

    private ILoad Loader => _loader ?? throw new InvalidSettingException(
        $"The setting \"launch.loadType\" is not valid: {Global.loadType} has no loader.");

    public Template? LoadPrefab(string path) => Loader.LoadPrefab(path);

    public SceneObject? LoadPrefabAndInstantiate(string path, Transform? parent = null) =>
        Loader.LoadPrefabAndInstantiate(path, parent);

    public void LoadConfig(string path, Action<string> complete) => Loader.LoadConfig(path, complete);

    public T? Load<T>(string path) where T : class, IAsset<T> => Loader.Load<T>(path);

    public T[]? LoadAll<T>(string path) where T : class, IAsset<T> => Loader.LoadAll<T>(path);

    public void Unload(string abName, bool isUnloadAllLoaded, bool isUnloadDepends) =>
        Loader.Unload(abName, isUnloadAllLoaded, isUnloadDepends);

    public void UnloadAll(bool isUnloadAllLoaded) => Loader.UnloadAll(isUnloadAllLoaded);

    /// <summary>Frees every asset that nothing uses any more.</summary>
    public void ResGC()
    {
        Resources.Store.UnloadUnused();
        GC.Collect();
    }
}
