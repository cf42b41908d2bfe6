namespace MoxGame.Engine;

/// <summary>The root of a tree that is drawn and can be hit. It covers the screen. Canvases do not nest.</summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders lie on top; among equals, the one enabled last.</summary>
    public int SortOrder
    {
        get;
        set
        {
            field = value;
            if (All.Remove(this))
            {
                OnEnable();
            }
        }
    }

    /// <summary>The running canvases, from back to front.</summary>
    internal static List<Canvas> All { get; } = [];

    protected override void OnWake() => Transform.Stretch();

    protected override void OnEnable() => All.Insert(All.FindLastIndex(other => other.SortOrder <= SortOrder) + 1, this);

    protected override void OnDisable() => All.Remove(this);
}
