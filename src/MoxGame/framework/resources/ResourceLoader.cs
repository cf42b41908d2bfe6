using System.Collections;

namespace MoxGame;

/// <summary>Loads from the resources that ship with the app.</summary>
public sealed class ResourceLoader : ILoad
{
    public Template? LoadPrefab(string path) => Resources.Load<Template>(path);

    public SceneObject? LoadPrefabAndInstantiate(string path, Transform? parent = null) =>
        LoadPrefab(path)?.Instantiate(parent);

    public void LoadConfig(string path, Action<string> complete)
    {
        if (Load<TextAsset>(path) is { } table)
        {
            complete(table.Text);
        }
    }

    public T? Load<T>(string path) where T : class, IAsset<T>
    {
        var asset = Resources.Load<T>(path);
        if (asset is null)
        {
            Log.E("未找到对应路径：" + path);
        }

        return asset;
    }

    public T[]? LoadAll<T>(string path) where T : class, IAsset<T>
    {
        if (Resources.LoadAll<T>(path) is { Length: > 0 } assets)
        {
            return assets;
        }

        Log.E("当前路径下未找到对应资源，路径：" + path);
        return null;
    }

    public void Unload(string abName, bool isUnloadAllLoaded, bool isUnloadDepends) => UnloadAll(isUnloadAllLoaded);

    public void UnloadAll(bool isUnloadAllLoaded) => Resources.Store.UnloadUnused();

    /// <summary>A routine that reads a text file from outside the resources.</summary>
    public static IEnumerator Config(string path, Action<string> complete)
    {
        using var request = WebRequest.Get("file://" + path);
        yield return request.Send();
        if (request.Error is null)
        {
            complete(request.Text);
        }
        else
        {
            Log.E("加载配置错误，路径为：" + path);
        }
    }
}
