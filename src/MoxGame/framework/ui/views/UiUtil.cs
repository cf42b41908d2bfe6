namespace MoxGame;

/// <summary>Finds a view's elements by their paths, each once.</summary>
public sealed class UiUtil : Component
{
    private readonly Dictionary<string, UiUtilData> _datas = [];

    /// <summary>As <see cref="Get(string)"/>, for an element that the template must have.</summary>
    public UiUtilData this[string path] =>
        Get(path) ?? throw new InvalidOperationException($"\"{Object.Path}\" has no child \"{path}\".");

    /// <summary>The object's element cache, freshly indexed.</summary>
    public static UiUtil Of(SceneObject owner)
    {
        var util = owner.Get<UiUtil>();
        util.Init();
        return util;
    }

    public void Init()
    {
        _datas.Clear();
        foreach (var child in Transform.Children)
        {
            _datas.TryAdd(child.Name, new UiUtilData(child));
        }
    }

    /// <summary>The element at the path; a missing one is logged and gives nothing.</summary>
    public UiUtilData? Get(string path)
    {
        if (_datas.TryGetValue(path, out var known))
        {
            return known;
        }

        if (Transform.Find(path) is { } element)
        {
            return _datas[path] = new UiUtilData(element);
        }

        Log.E("无法按照路径查找到物体，路径为：" + path);
        return null;
    }

    /// <summary>The view's own object as an element.</summary>
    public UiUtilData Get() =>
        _datas.GetValueOrDefault(Object.Name) ?? (_datas[Object.Name] = new UiUtilData(Transform));

    public void Remove(string path) => _datas.Remove(path);
}
