namespace MoxGame;

/// <summary>An ordered group of objects that take the same step together.</summary>
public interface ILifeCycle
{
    /// <summary>False when the object is of another kind or already a member.</summary>
    bool Add(object member);

    void Remove(object member);

    void Execute<T>(Action<T> action);
}
