namespace MoxGame.Engine;

/// <summary>Base of the game's listeners: objects that implement an interface of the platform side.</summary>
/// <param name="interfaceName">The full name of the interface.</param>
public abstract class JavaProxy(string interfaceName)
{
    public string InterfaceName => interfaceName;

    /// <summary>
    /// How the platform side calls the listener: runs its public method of that name, on the calling thread, and
    /// gives its result.
    /// </summary>
    /// <exception cref="JavaException">The listener has no method that takes these arguments.</exception>
    public virtual object? Invoke(string method, params object?[] args) =>
        LateBinding.TryCall(this, method, args, nonPublic: false, out var result)
            ? result
            : throw new JavaException($"No such method: {interfaceName}.{LateBinding.Signature(method, args)}");
}
