namespace MoxGame.Engine;

/// <summary>Overrides the size that an object asks of its layout group, or takes it out of the layout.</summary>
public sealed class LayoutElement : Component, ILayoutSource
{
    public bool IgnoreLayout { get; set; }

    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;
}
