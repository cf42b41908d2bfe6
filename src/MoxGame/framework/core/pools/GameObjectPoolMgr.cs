namespace MoxGame;

/// <summary>The scene-object pools, each named by the resource path of its template.</summary>
public sealed class GameObjectPoolMgr
{
    private readonly Dictionary<string, ObjectPool> poolDic = [];

    /// <summary>Takes from the pool, which is made on first use from the template, or else from its name.</summary>
    /// <exception cref="FileNotFoundException">There is no such template.</exception>
    public SceneObject Get(string poolName, Transform? parent, Template? template = null)
    {
        if (!poolDic.TryGetValue(poolName, out var pool))
        {
            template ??= LoadManager.Inst.LoadPrefab(poolName)
                ?? throw new FileNotFoundException($"There is no template \"{poolName}\" to pool.");
            poolDic[poolName] = pool = new ObjectPool(template);
        }

        return pool.Get(parent);
    }

    public void Save(string poolName, SceneObject? item)
    {
        if (Find(poolName) is { } pool && item.Exists())
        {
            pool.Save(item);
        }
    }

    public void ClearPool(string poolName) => Find(poolName)?.Clear();

    public void ClearAll()
    {
        foreach (var pool in poolDic.Values)
        {
            pool.Clear();
        }
    }

    private ObjectPool? Find(string poolName)
    {
        if (!poolDic.TryGetValue(poolName, out var pool))
        {
            Log.E("找不到对象池：" + poolName);
        }

        return pool;
    }
}
