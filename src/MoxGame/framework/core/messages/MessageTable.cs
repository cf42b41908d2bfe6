/*
 * Maps each key to an ActionMgr, made when its first listener is added and kept after the last one
 * leaves.
 */
namespace MoxGame.Message;

/// <summary>The listeners under one kind of key.</summary>
internal sealed class MessageTable<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, ActionMgr<object?[]>> _receivers = [];

    public void Add(TKey key, Action<object?[]> listener)
    {
        if (!_receivers.TryGetValue(key, out var listeners))
        {
            _receivers[key] = listeners = new();
        }

        listeners.Add(listener);
    }

    public void Remove(TKey key, Action<object?[]> listener) => _receivers.GetValueOrDefault(key)?.Remove(listener);

    /// <summary>
    /// A key without listeners is ignored. The listeners share one array, so a change by one is
    /// seen by the next.
    /// </summary>
    public void Dispatch(TKey key, object?[] args) => _receivers.GetValueOrDefault(key)?.Execute(args);
}
