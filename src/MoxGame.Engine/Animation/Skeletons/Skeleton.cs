namespace MoxGame.Engine;

/// <summary>
/// A jointed figure. Its <see cref="Data"/> is a template whose objects are the bones, whose images are the slots, and
/// whose root has an <see cref="Animator"/> with the animations. The figure is built as the first child of this object,
/// and shown only while the component is enabled.
/// </summary>
public class Skeleton : Component
{
    private SceneObject? _figure;
    private (Graphic Slot, Color Own)[] _slots = [];

    /// <summary>A change takes effect at the next forced <see cref="Initialize"/>, or the first one.</summary>
    public Template? Data { get; set; }

    /// <summary>The animation that loops from the start, if any.</summary>
    public string? StartingAnimation { get; set; }

    /// <summary>Tints the whole figure: it multiplies the colours that the slots were built with.</summary>
    public Color Color
    {
        get;
        set
        {
            field = value;
            Tint();
        }
    } = Color.White;

    /// <summary>What plays and what is queued; nothing until the skeleton is initialised.</summary>
    public SkeletonTrack? Track { get; private set; }

    /// <summary>Builds the figure, unless there is no data, or it is built already and this is not forced.</summary>
    public void Initialize(bool force = false)
    {
        if (Data is null || (Track is not null && !force))
        {
            return;
        }

        _figure?.DestroyNow();
        _figure = Data.Build(Transform);
        _figure.Transform.SiblingIndex = 0;
        _slots = Array.ConvertAll(_figure.GetComponentsInChildren<Graphic>(includeInactive: true), s => (s, s.Color));
        Tint();
        var animator = _figure.Require<Animator>();
        animator.Enabled = false;
        _figure.Active = IsRunning;
        Track = new SkeletonTrack(animator);
        if (!string.IsNullOrEmpty(StartingAnimation))
        {
            Track.Set(StartingAnimation, loop: true);
        }
    }

    /// <summary>The bone at a path below the figure's root.</summary>
    public Transform? FindBone(string path) => _figure?.Transform.Find(path);

    protected override void OnWake() => Initialize();

    protected override void OnEnable() => _figure?.Active = true;

    protected override void OnFrame() => Track?.Advance(Time.Delta);

    protected override void OnDisable() => _figure?.Active = false;

    private void Tint()
    {
        foreach (var (slot, own) in _slots)
        {
            slot.Color = own * Color;
        }
    }
}
