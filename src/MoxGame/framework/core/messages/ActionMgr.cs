namespace MoxGame.Message;

/// <summary>The listeners of one message, each at most once, in the order in which they were added.</summary>
public sealed class ActionMgr<T>
{
    private readonly HashSet<Action<T>> _actions = [];
    private Action<T>? _action;

    public void Add(Action<T> listener)
    {
        if (_actions.Add(listener))
        {
            _action += listener;
        }
    }

    public void Remove(Action<T> listener)
    {
        if (_actions.Remove(listener))
        {
            _action -= listener;
        }
    }

    public bool Contains(Action<T> listener) => _actions.Contains(listener);

    /// <summary>Calls those who listen at this moment, whoever they add or remove meanwhile.</summary>
    public void Execute(T argument) => _action?.Invoke(argument);
}
