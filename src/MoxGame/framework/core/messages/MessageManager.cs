/*
 * Gives the whole game one shared MessageSystem and forwards every call to it. The type of the key
 * picks the overload, and a listener hears only messages sent with the same type of key it was
 * added under.
 */
namespace MoxGame.Message;

/// <summary>The game's message bus, through which features notify each other. Main thread only.</summary>
public sealed class MessageManager : NormalSingleton<MessageManager>, IMessageSystem
{
    private readonly MessageSystem _msgSystem = new();

    public void AddListener(int key, Action<object?[]> listener) => _msgSystem.AddListener(key, listener);

    public void RemoveListener(int key, Action<object?[]> listener) => _msgSystem.RemoveListener(key, listener);

    /// <summary>
    /// The array is handed on as it is, not wrapped in another, because params accepts an array
    /// directly.
    /// </summary>
    public void DispatchMsg(int key, params object?[] args) => _msgSystem.DispatchMsg(key, args);

    public void AddListener(string key, Action<object?[]> listener) => _msgSystem.AddListener(key, listener);

    public void RemoveListener(string key, Action<object?[]> listener) => _msgSystem.RemoveListener(key, listener);

    public void DispatchMsg(string key, params object?[] args) => _msgSystem.DispatchMsg(key, args);

    /// <summary>
    /// The EventMsgID overloads are not in IMessageSystem, so callers need this class itself to use
    /// them.
    /// </summary>
    public void AddListener(EventMsgID key, Action<object?[]> listener) => _msgSystem.AddListener(key, listener);

    public void RemoveListener(EventMsgID key, Action<object?[]> listener) => _msgSystem.RemoveListener(key, listener);

    public void DispatchMsg(EventMsgID key, params object?[] args) => _msgSystem.DispatchMsg(key, args);
}
