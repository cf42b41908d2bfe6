namespace MoxGame;

/// <summary>Flies the butterfly along one of three paths.</summary>
public sealed class PathFindingAni : Component
{
    /// <summary>How far it leans, in degrees, into a leg that goes straight sideways.</summary>
    private const float Lean = 28;

    /// <summary>Seconds for each leg.</summary>
    public float intervalTime = 1;

    /// <summary>A path's way-points are its children; only their local positions count.</summary>
    public Transform? pathNodes1, pathNodes2, pathNodes3;

    private Tween tweener;

    private Transform?[] pathDic => field ??= [pathNodes1, pathNodes2, pathNodes3];

    private TigerAni animator => field ??= Object.Require<TigerAni>();

    /// <summary>Starts a flight that loops the animation. It replaces one that is under way.</summary>
    public void StartMoveAndPlayAniCo(string name)
    {
        GlobalData.Inst.isHaveButterFly = true;
        animator.SwitchAni(name, TigerAni.fxType.none, isLoop: true);
        Log.E("pathDic.Count = " + pathDic.Length);
        if (pathDic[Random.Shared.Next(pathDic.Length)] is { ChildCount: > 0 } path)
        {
            Fly(path.Children);
        }
    }

    private void Fly(IReadOnlyList<Transform> wayPoints)
    {
        tweener.Kill();
        tweener = Tween.Sequence();
        var from = Transform.LocalPosition = wayPoints[0].LocalPosition;
        foreach (var wayPoint in wayPoints)
        {
            // The last leg leaves the screen, so nothing should point at the butterfly any more.
            if (wayPoint == wayPoints[^1])
            {
                tweener.AppendCallback(static () => GlobalData.Inst.isHaveButterFly = false);
            }

            var to = wayPoint.LocalPosition;
            var sideways = to == from ? 0 : Vector2.Normalize(to - from).X;
            tweener
                .Append(Transform.TweenLocalPosition(to, intervalTime).SetEase(Ease.Linear))
                .Join(Transform.TweenRotation(-Lean * sideways, intervalTime / 2));
            from = to;
        }
    }
}
