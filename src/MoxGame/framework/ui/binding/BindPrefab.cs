namespace MoxGame;

/// <summary>Declares that the view manager adds this class to the template of a view path.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class BindPrefab(string path, int priority = Const.BIND_PREFAB_PRIORITY_VIEW) : Attribute
{
    public string Path => path;

    /// <summary>Classes of one path are added in ascending order of this.</summary>
    public int Priority => priority;
}
