namespace MoxGame;

/// <summary>Switches on the first few of a set of objects.</summary>
public sealed class ChangeCount : Component
{
    public int Count;
    public SceneObject[] Btns = [];

    public void Change()
    {
        foreach (var each in Btns.Take(Count))
        {
            each.Active = true;
        }
    }

    protected override void OnStart() => Change();
}
