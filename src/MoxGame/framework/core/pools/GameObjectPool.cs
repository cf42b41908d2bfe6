namespace MoxGame;

/// <summary>Owns the scene-object pools, and parks objects after a delay.</summary>
public sealed class GameObjectPool : IDisposable
{
    public GameObjectPoolMgr gameObjectPoolMgr { get; } = new();

    /// <summary>Parks the object after some game time and then calls the action; neither if it is gone.</summary>
    public async Task DespawnAfter(string poolName, SceneObject? item, float delay, Action? action)
    {
        if (item.Exists())
        {
            await Wait.Seconds(delay);
            gameObjectPoolMgr.Save(poolName, item);
            action?.Invoke();
        }
    }

    public void Dispose() => gameObjectPoolMgr.ClearAll();
}
