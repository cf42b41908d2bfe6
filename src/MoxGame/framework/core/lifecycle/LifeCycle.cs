namespace MoxGame;

/// <summary>The life cycle whose members are of type <typeparamref name="TMember"/>.</summary>
public sealed class LifeCycle<TMember> : ILifeCycle
{
    private readonly List<object> _objects = [];

    public bool Add(object member)
    {
        if (member is not TMember || _objects.Contains(member))
        {
            return false;
        }

        _objects.Add(member);
        return true;
    }

    public void Remove(object member) => _objects.Remove(member);

    public void Execute<T>(Action<T> action)
    {
        // By index, because a member may add or remove members.
        for (var i = 0; i < _objects.Count; i++)
        {
            action((T)_objects[i]);
        }
    }
}
