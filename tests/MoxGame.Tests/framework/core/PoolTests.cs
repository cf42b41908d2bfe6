/*
 * Pins the scene-object pool, which parks objects under the manager, and the class pool, which
 * queues plain instances by type.
 */
namespace MoxGame.Tests;

public class PoolTests
{
    private const string Path = "Prefabs/FrameRate";

    [Fact]
    public void A_parked_object_is_handed_out_again_but_only_once() => Stage.Run(static stage =>
    {
        var pools = PoolManager.Inst;
        var parent = new SceneObject("Parent").Transform;
        var item = pools.GameObjectSpawn(Path, parent);
        Assert.Equal("Parent/FrameRate", item.Path);

        pools.GameObjectDespawn("Unknown", item);
        Assert.Equal("找不到对象池：Unknown", stage.Log.Last().Text);
        Assert.Same(parent, item.Transform.Parent);

        pools.GameObjectDespawn(Path, item);
        // The second park must do nothing; otherwise both spawns below would hand out the same
        // object.
        pools.GameObjectDespawn(Path, item);
        Assert.Equal((pools.Transform, new Vector2(1e9f)), (item.Transform.Parent, item.Transform.Position));
        // Parking moves the object far away and under the manager but leaves it active.
        Assert.True(item.Active);
        Assert.Same(item, pools.GameObjectSpawn(Path, parent));
        Assert.NotSame(item, pools.GameObjectSpawn(Path, parent));
    });

    [Fact]
    public void A_delayed_park_calls_back_afterwards_unless_the_object_was_gone() => Stage.Run(static stage =>
    {
        var pools = PoolManager.Inst;
        var (item, gone) = (pools.GameObjectSpawn(Path, null), pools.GameObjectSpawn(Path, null));
        gone.Destroy();
        stage.Tick();
        var calls = new List<string>();
        pools.GameObjectDespawn(Path, item, 1, () => calls.Add(item.Path));
        pools.GameObjectDespawn(Path, gone, 1, () => calls.Add("gone"));
        stage.Wait(0.9.Seconds());
        Assert.Empty(calls);
        stage.Wait(0.2.Seconds());
        // The path already names the manager, so the callback runs after the move. The destroyed
        // object's callback is never called.
        Assert.Equal(["PoolManager/FrameRate"], calls);

        pools.Dispose();
        stage.Tick();
        Assert.False(item.Exists());
    });

    [Fact]
    public void The_class_pool_keeps_only_types_asked_for_and_trims_to_the_resident_count()
    {
        using var pool = new ClassObjectPool();
        var stranger = new object();
        // No object has been requested from the pool yet, so this one is dropped rather than kept.
        pool.Enqueue(stranger);
        var items = Enumerable.Range(0, 5).Select(_ => pool.Dequeue<object>()).ToList();
        Assert.DoesNotContain(stranger, items);

        items.ForEach(pool.Enqueue);
        pool.SetResideCount<object>(3);
        pool.Release();
        // Release cuts five queued items to three by removing the oldest, 0 and 1. The fourth
        // request finds the queue empty and gets a new instance, hence -1.
        Assert.Equal([2, 3, 4, -1], Enumerable.Range(0, 4).Select(_ => items.IndexOf(pool.Dequeue<object>())));
    }
}
