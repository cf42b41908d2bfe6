namespace MoxGame;

/// <summary>The scene objects made from one template. It moves them, but never activates or deactivates them.</summary>
public sealed class ObjectPool(Template prefab)
{
    private static readonly Vector2 FarAway = new(1e9f);

    /// <summary>The parked objects, oldest first.</summary>
    public Queue<SceneObject> Pool { get; } = new();

    /// <summary>Every object that the pool has made.</summary>
    public Queue<SceneObject> _Pool { get; } = new();

    /// <summary>Puts an object under the parent. One that was parked is still far away: the caller places it.</summary>
    public SceneObject Get(Transform? parent)
    {
        while (Pool.TryDequeue(out var parked))
        {
            if (parked.Exists())
            {
                parked.Transform.SetParent(parent);
                return parked;
            }
        }

        var made = prefab.Instantiate(parent);
        _Pool.Enqueue(made);
        return made;
    }

    public void Save(SceneObject item)
    {
        item.Transform.SetParent(PoolManager.Inst.Transform);
        item.Transform.Position = FarAway;
        if (!Pool.Contains(item))
        {
            Pool.Enqueue(item);
        }
    }

    /// <summary>Parks the object after some wall-clock seconds, if it still exists by then.</summary>
    public async Task Save(SceneObject item, float delay)
    {
        await WaitForSecondsUtil.WaitForTaskDailyTime(delay);
        if (item.Exists() && PoolManager.HasInst)
        {
            Save(item);
        }
    }

    /// <summary>Destroys every object that the pool has made, parked or in use.</summary>
    public void Clear()
    {
        while (_Pool.TryDequeue(out var item))
        {
            item.Destroy();
        }

        Pool.Clear();
    }
}
