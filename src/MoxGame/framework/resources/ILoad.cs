namespace MoxGame;

/// <summary>A source of templates, assets and tables, addressed by paths without extension.</summary>
public interface ILoad
{
    Template? LoadPrefab(string path);

    SceneObject? LoadPrefabAndInstantiate(string path, Transform? parent = null);

    /// <summary>Hands the table's text to <paramref name="complete"/> before returning, unless it is missing.</summary>
    void LoadConfig(string path, Action<string> complete);

    T? Load<T>(string path) where T : class, IAsset<T>;

    /// <summary>All assets of the kind below a folder; nothing when there are none.</summary>
    T[]? LoadAll<T>(string path) where T : class, IAsset<T>;

    void Unload(string abName, bool isUnloadAllLoaded, bool isUnloadDepends);

    void UnloadAll(bool isUnloadAllLoaded);
}
