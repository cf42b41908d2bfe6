namespace MoxGame;

/// <summary>The classes bound to each view path.</summary>
public static class BindUtil
{
    private static readonly Dictionary<string, List<Type>> _prefabAndScriptMap = [];
    private static readonly Dictionary<Type, int> _prioritysMap = [];

    public static void Bind(BindPrefab data, Type type)
    {
        _prefabAndScriptMap.TryAdd(data.Path, []);
        var types = _prefabAndScriptMap[data.Path];
        if (types.Contains(type))
        {
            return;
        }

        _prioritysMap.TryAdd(type, data.Priority);
        types.Insert(types.FindLastIndex(other => BindPriorityComparer.Compare(other, type) <= 0) + 1, type);
    }

    /// <summary>The path's classes in ascending priority; a path without any is logged and gives nothing.</summary>
    public static IReadOnlyList<Type>? GetType(string path)
    {
        if (!_prefabAndScriptMap.TryGetValue(path, out var types))
        {
            Log.E("当前数据中未包含路径：" + path);
        }

        return types;
    }

    private static class BindPriorityComparer
    {
        public static int Compare(Type x, Type y) => _prioritysMap[x] - _prioritysMap[y];
    }
}
