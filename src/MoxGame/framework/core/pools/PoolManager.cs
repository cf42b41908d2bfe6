namespace MoxGame;

/// <summary>The front of the pools of scene objects and plain objects. Parked scene objects hang under it.</summary>
public sealed class PoolManager : ComponentSingletonAutoAdd<PoolManager>, IDisposable
{
    private const byte ResidentCount = 3;

    public ClassObjectPool ClassObjectPool { get; } = new();

    public GameObjectPool GameObjectPool { get; } = new();

    /// <summary>Seconds between two trims of the plain objects by <see cref="OnUpdate"/>.</summary>
    public int ReleaseClassObjectInterval { get; set; }

    public double ReleaseClassObjectNextRunTime { get; private set; }

    /// <summary>Seconds between two unloads of unused assets by <see cref="OnUpdate"/>.</summary>
    public int ReleaseAssetInterval { get; set; }

    public double ReleaseAssetNextRunTime { get; private set; }

    /// <summary>Takes an object of the template at that resource path and puts it under the parent.</summary>
    public SceneObject GameObjectSpawn(string poolName, Transform? parent) => GameObjectSpawn(poolName, null, parent);

    /// <summary>The same, but a pool that does not exist yet is made from the given template.</summary>
    public SceneObject GameObjectSpawn(string poolName, Template? template, Transform? parent) =>
        GameObjectPool.gameObjectPoolMgr.Get(poolName, parent, template);

    /// <summary>Parks the object far away. It keeps its active state.</summary>
    public void GameObjectDespawn(string path, SceneObject? item) => GameObjectPool.gameObjectPoolMgr.Save(path, item);

    /// <inheritdoc cref="GameObjectPool.DespawnAfter"/>
    public void GameObjectDespawn(string path, SceneObject? item, float delay, Action? action = null) =>
        GameObjectPool.DespawnAfter(path, item, delay, action).Forget();

    public T DequeueClassObject<T>() where T : class, new() => ClassObjectPool.Dequeue<T>();

    public void EnqueueClassObject(object item) => ClassObjectPool.Enqueue(item);

    public T DequeueVarObject<T>() where T : class, new() => DequeueClassObject<T>();

    public void EnqueueVarObject<T>(T item) where T : class => EnqueueClassObject(item);

    public void SetClassObjectResideCount<T>(byte count) where T : class => ClassObjectPool.SetResideCount<T>(count);

    public void ReleaseClassObjectPool() => ClassObjectPool.Release();

    /// <summary>Runs the trims that are due. Not called every frame, since a trim forces a full collection.</summary>
    public void OnUpdate()
    {
        if (Time.Elapsed > ReleaseClassObjectNextRunTime + ReleaseClassObjectInterval)
        {
            ReleaseClassObjectNextRunTime = Time.Elapsed;
            ReleaseClassObjectPool();
        }

        if (Time.Elapsed > ReleaseAssetNextRunTime + ReleaseAssetInterval)
        {
            ReleaseAssetNextRunTime = Time.Elapsed;
            Resources.Store.UnloadUnused();
        }
    }

    public void Dispose()
    {
        ClassObjectPool.Dispose();
        GameObjectPool.Dispose();
    }

    protected override void OnWake()
    {
        ReleaseClassObjectNextRunTime = ReleaseAssetNextRunTime = Time.Elapsed;
        SetClassObjectResideCount<HttpRoutine>(ResidentCount);
        SetClassObjectResideCount<Dictionary<string, object>>(ResidentCount);
    }
}
