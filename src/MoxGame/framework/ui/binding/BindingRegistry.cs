namespace MoxGame;

/// <summary>Classes by view path, each once and in ascending priority; equal ones in order of arrival.</summary>
internal sealed class BindingRegistry
{
    private readonly Dictionary<string, List<Type>> _prefabAndScriptMap = [];
    private readonly Dictionary<Type, int> _prioritysMap = [];

    public void Bind(BindPrefab data, Type type)
    {
        _prefabAndScriptMap.TryAdd(data.Path, []);
        var types = _prefabAndScriptMap[data.Path];
        if (types.Contains(type))
        {
            return;
        }

        _prioritysMap.TryAdd(type, data.Priority);
        types.Insert(types.FindLastIndex(other => _prioritysMap[other] <= _prioritysMap[type]) + 1, type);
    }

    public IEnumerable<string> Paths => _prefabAndScriptMap.Keys;

    public IReadOnlyList<Type>? GetType(string path)
    {
        if (!_prefabAndScriptMap.TryGetValue(path, out var types))
        {
            Log.E("当前数据中未包含路径：" + path);
        }

        return types;
    }
}
