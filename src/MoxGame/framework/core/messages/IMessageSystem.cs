namespace MoxGame.Message;

/// <summary>A message bus. A dispatch runs every listener before it returns, and passes on their exceptions.</summary>
public interface IMessageSystem
{
    void AddListener(int key, Action<object?[]> listener);

    void RemoveListener(int key, Action<object?[]> listener);

    void DispatchMsg(int key, params object?[] args);

    void AddListener(string key, Action<object?[]> listener);

    void RemoveListener(string key, Action<object?[]> listener);

    void DispatchMsg(string key, params object?[] args);
}
