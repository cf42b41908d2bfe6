namespace MoxGame;

/// <summary>Marks an object whose presses <see cref="InputMgr"/> passes on to <see cref="ClickSelect"/>.</summary>
public sealed class SelectItem : Component
{
    public SelectType selectType;
}
