/*
 * Holds one MessageTable for each type of key and lets overload resolution choose between them. A
 * listener added under the integer 100 is therefore not called for EVENT_GAME_REFREUSERDATA,
 * though that member's value is also 100.
 */
namespace MoxGame.Message;

/// <summary>A message bus whose integer, text and enumeration keys are separate from each other.</summary>
public sealed class MessageSystem : IMessageSystem
{
    private readonly MessageTable<int> _intReceivers = new();
    private readonly MessageTable<string> _stringReceivers = new();
    /// <summary>
    /// Members of equal value are one key: EVENT_ILLEGALUSER and EVENT_LoginOut are both 6, so a
    /// dispatch of either reaches the listeners of both.
    /// </summary>
    private readonly MessageTable<EventMsgID> _enumReceivers = new();

    public void AddListener(int key, Action<object?[]> listener) => _intReceivers.Add(key, listener);

    public void RemoveListener(int key, Action<object?[]> listener) => _intReceivers.Remove(key, listener);

    public void DispatchMsg(int key, params object?[] args) => _intReceivers.Dispatch(key, args);

    public void AddListener(string key, Action<object?[]> listener) => _stringReceivers.Add(key, listener);

    public void RemoveListener(string key, Action<object?[]> listener) => _stringReceivers.Remove(key, listener);

    public void DispatchMsg(string key, params object?[] args) => _stringReceivers.Dispatch(key, args);

    public void AddListener(EventMsgID key, Action<object?[]> listener) => _enumReceivers.Add(key, listener);

    public void RemoveListener(EventMsgID key, Action<object?[]> listener) => _enumReceivers.Remove(key, listener);

    public void DispatchMsg(EventMsgID key, params object?[] args) => _enumReceivers.Dispatch(key, args);
}
