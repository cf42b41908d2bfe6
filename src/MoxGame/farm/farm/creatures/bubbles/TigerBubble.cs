namespace MoxGame;

/// <summary>Sends up a reward bubble (<c>PaoPao</c>) at a fixed interval, from its own position.</summary>
public sealed class TigerBubble : Component
{
    /// <summary>Seconds between two bubbles.</summary>
    public float paopaoDailyTime = 7;

    /// <summary>The places that bubbles drift to. Several may share one.</summary>
    public NodeMgr? node;

    /// <summary>Plays where a bubble ends.</summary>
    public ParticleEmitter? pop;

    /// <summary>Every tick of the timer sets it again.</summary>
    public bool isPaoPao { get; private set; }

    /// <summary>Sends up a bubble of a random kind.</summary>
    public void StartPaoPao()
    {
        isPaoPao = true;
        var kind = (SelectType)Random.Shared.Next(
            (int)SelectType.DiamondCarbBubble, (int)SelectType.DiamondCarbExp + 1);
        AudioManager.Inst.Play(GameAudio.PaoPao);
        Log.I("random = " + kind);
        SpawnObj(kind);
    }

    public void StopPaoPao() => isPaoPao = false;

    /// <summary>Takes a bubble from its pool and sets it on its way.</summary>
    public MoveTarget SpawnObj(SelectType kind)
    {
        var path = MoveTarget.PathOf(kind) ?? throw new ArgumentOutOfRangeException(nameof(kind), kind, "No bubble.");
        var nodes = node?.nodes ?? throw new InvalidOperationException($"\"{Object}\" has no nodes.");
        var bubble = SetPaoPaoObj(PoolManager.Inst.GameObjectSpawn(path, Transform), kind);
        bubble.SetTarget(nodes[Random.Shared.Next(nodes.Length)].nodePos);
        bubble.CompleteFun = Despawn;
        return bubble;
    }

    protected override void OnStart() => Repeat(paopaoDailyTime, paopaoDailyTime, StartPaoPao);

    private MoveTarget SetPaoPaoObj(SceneObject bubble, SelectType kind)
    {
        bubble.Transform.Position = Transform.Position;
        bubble.Transform.Scale = Vector2.Zero;
        var drift = bubble.Require<MoveTarget>();
        bubble.Require<SelectItem>().selectType = drift._selectType = kind;
        return drift;
    }

    private void Despawn(string path, SceneObject bubble)
    {
        if (pop is { IsRunning: true })
        {
            pop.PlayAt(bubble.Transform.Position);
        }

        PoolManager.Inst.GameObjectDespawn(path, bubble);
    }
}
