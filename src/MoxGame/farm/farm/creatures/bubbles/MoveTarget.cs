namespace MoxGame;

/// <summary>Lets a bubble grow and drift to its target, where it ends unless it was tapped before.</summary>
public sealed class MoveTarget : Component
{
    private const float DriftSeconds = 60;
    private const float GrowSeconds = 1;
    private const float GrownScale = 2;

    public SelectType _selectType;

    /// <summary>Runs once when the bubble ends, with its template's path and its object.</summary>
    public Action<string, SceneObject>? CompleteFun;

    private Tween mySequence;

    /// <summary>The template, and so the pool, of a kind of bubble.</summary>
    public static string? PathOf(SelectType kind) => kind switch
    {
        SelectType.DiamondCarbBubble => "Prefabs/Animals/B_Dia",
        SelectType.RewardCarbBubble or SelectType.CommonRedCarbBubble => "Prefabs/Animals/B_Red",
        SelectType.DiamondCarbExp => "Prefabs/Animals/B_Exp",
        _ => null,
    };

    public void SetTarget(Transform target)
    {
        AnimationKill();
        mySequence = Tween.Sequence()
            .Append(Transform.TweenPosition(target.Position, DriftSeconds))
            .Join(Transform.TweenScale(GrownScale, GrowSeconds))
            .OnComplete(OnCompleteCallBack);
    }

    public void PauseDT() => mySequence.Pause();

    public void RestartDT() => mySequence.Resume();

    public void AnimationKill() => mySequence.Kill();

    /// <summary>Ends the bubble. Ending it again does nothing, or its pool would hand it out twice.</summary>
    public void OnCompleteCallBack()
    {
        AnimationKill();
        if (PathOf(_selectType) is { } path && CompleteFun is { } complete)
        {
            CompleteFun = null;
            complete(path, Object);
        }
    }
}
