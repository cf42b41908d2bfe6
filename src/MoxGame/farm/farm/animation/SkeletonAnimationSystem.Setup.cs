namespace MoxGame;

// Finds the skeleton, gives it its data and places it in the drawing order.
public sealed partial class SkeletonAnimationSystem
{
    /// <summary>Asks for the default sorting order.</summary>
    public const int UnsetOrder = -999;

    private const int DataEntry = 4;

    private Skeleton? skeletonAnimation;
    private Skeleton? skeletonAnimationUI;
    private SortingGroup? sortingGroup;

    /// <summary>
    /// Sets up a world skeleton from: its parent, its name and, optionally, a sorting layer, an order and its data.
    /// </summary>
    public override void InitAnimator(params object?[] animatorOBJ) => SetUp(animatorOBJ, parent =>
    {
        skeletonAnimation = parent.Require<Skeleton>(animatorOBJ.ElementAtOrDefault(1).ToSelfString());
        EnableAni(true);
        if (skeletonAnimation.Track is null && animatorOBJ.ElementAtOrDefault(DataEntry) is not null)
        {
            InitSkeletonComponent(skeletonAnimation, animatorOBJ);
        }

        skeletonAnimation.Object.SetActiveOptimize(true);
        if (skeletonAnimation.Track is null)
        {
            throw new InvalidOperationException($"No default animation is set on \"{skeletonAnimation.Object}\".");
        }

        if (animatorOBJ.Length > 2)
        {
            sortingGroup = parent.AddOrGet<SortingGroup>();
            sortingGroup.Place(
                animatorOBJ[2]?.ToString() ?? sortingGroup.LayerName,
                animatorOBJ.ElementAtOrDefault(3) as int? ?? sortingGroup.Order);
        }

        skeletonAnimation.Object.SetLayer(m_SortingLayerName);
        Log.I("InitAnimator Init Success **** {0}", skeletonAnimation.Object.Layer);
    });

    /// <summary>Sets up a UI skeleton from two of the entries: its own transform, first, and the data.</summary>
    public void InitAnimatorUI(params object?[] animatorOBJ) => SetUp(animatorOBJ, owner =>
    {
        skeletonAnimationUI = owner.Object.Require<Skeleton>();
        InitSkeletonComponent(skeletonAnimationUI, animatorOBJ);
    });

    public override void SetDefaultAnimationLayer(string? sortingLayerName, int sortingLayer)
    {
        sortingLayerName ??= m_SortingLayerName;
        sortingGroup?.Place(sortingLayerName, sortingLayer == UnsetOrder ? m_SortingLayer : sortingLayer);
        skeletonAnimation?.Object.SetLayer(sortingLayerName);
    }

    /// <summary>Shows or hides the skeleton that was set up.</summary>
    public void EnableAni(bool ison)
    {
        skeletonAnimation?.Enabled = ison;
        skeletonAnimationUI?.Enabled = ison;
    }

    private static void SetUp(object?[] animatorOBJ, Action<Transform> steps)
    {
        if (animatorOBJ is not [Transform root, ..])
        {
            Log.E("InitAnimator Parent is Null");
            return;
        }

        try
        {
            steps(root);
        }
        catch (ArgumentException error)
        {
            throw new InvalidOperationException("SkeletonAnimationSystem InitAnimator Fail !!!!!", error);
        }
    }

    private static void InitSkeletonComponent(Skeleton skeleton, object?[] animatorOBJ)
    {
        var data = animatorOBJ.ElementAtOrDefault(DataEntry) as Template;
        Log.E("{0} {1}", skeleton.Object, data?.Name);
        skeleton.Data = data ?? skeleton.Data;
        skeleton.Initialize();
    }
}
