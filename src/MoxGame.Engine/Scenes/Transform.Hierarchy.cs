namespace MoxGame.Engine;

public sealed partial class Transform
{
    private readonly List<Transform> _children = [];

    internal Transform(SceneObject owner, Transform? parent)
    {
        Object = owner;
        Parent = parent;
        Siblings.Add(this);
    }

    public SceneObject Object { get; }

    public string Name => Object.Name;

    public Transform? Parent { get; private set; }

    /// <summary>The children, from the first drawn to the last.</summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>The place among the parent's children; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    private List<Transform> Siblings => Parent?._children ?? Scenes.RootList;

    public Transform GetChild(int index) => _children[index];

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the object under another parent, keeping its anchors and local values unless asked.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
        {
            return;
        }

        var position = Position;
        Detach();
        Parent = parent;
        Siblings.Add(this);
        MarkStale();
        if (keepWorldPosition)
        {
            Position = position;
        }

        Object.RefreshActivity();
    }

    /// <summary>Follows a path of names, active or not. "." is this object and ".." its parent.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            current = current?.Step(path.AsSpan(range));
        }

        return current;
    }

    /// <summary>As <see cref="Find"/>, for a child that the template must have.</summary>
    public Transform Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"\"{Object.Path}\" has no child \"{path}\".");

    /// <summary>The component of a child that the template must have.</summary>
    public T Require<T>(string path) where T : class => Require(path).Object.Require<T>();

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>True for <paramref name="ancestor"/> itself and everything below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>This transform and those below it, in hierarchy order.</summary>
    public IEnumerable<Transform> SelfAndDescendants(bool includeInactive = false) => _children
        .Where(child => includeInactive || child.Object.Active)
        .SelectMany(child => child.SelfAndDescendants(includeInactive))
        .Prepend(this);

    internal void Detach() => Siblings.Remove(this);

    private Transform? Step(ReadOnlySpan<char> name)
    {
        if (name is "." or "..")
        {
            return name is "." ? this : Parent;
        }

        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }
}
