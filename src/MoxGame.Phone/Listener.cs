using System.Runtime.ExceptionServices;

namespace MoxGame.Phone;

/// <summary>The place for one of the game's listeners. Until one is registered, calls go nowhere.</summary>
internal sealed class Listener(string interfaceName)
{
    private JavaProxy? _proxy;

    public void Register(JavaProxy proxy) => _proxy = proxy.InterfaceName == interfaceName
        ? proxy
        : throw new ArgumentException($"{proxy.InterfaceName} is not {interfaceName}.", nameof(proxy));

    /// <summary>Calls from another thread, as a phone does, but waits for it, which keeps the calls in order.</summary>
    public object? Call(string method, params object?[] args)
    {
        if (_proxy is not { } proxy)
        {
            return null;
        }

        object? result = null;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = proxy.Invoke(method, args);
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
        return result;
    }
}
