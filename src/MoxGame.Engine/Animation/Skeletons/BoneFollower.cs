namespace MoxGame.Engine;

/// <summary>Keeps its object, such as a button, on a bone of a skeleton.</summary>
public sealed class BoneFollower : Component
{
    /// <summary>Unless given, the nearest one on an ancestor.</summary>
    public Skeleton? Skeleton { get; set; }

    /// <summary>The bone's path below the root of the skeleton's figure.</summary>
    public string Bone { get; set; } = ".";

    protected override void OnStart() => Skeleton ??= Transform.Parent?.Object.GetComponentInParent<Skeleton>();

    protected override void OnLateFrame()
    {
        if (Skeleton?.FindBone(Bone) is { } bone)
        {
            Transform.Position = bone.Position;
        }
    }
}
