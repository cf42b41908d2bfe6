namespace MoxGame.Engine;

/// <summary>
/// What handles on classes and on objects share: static members and release. Results are asked for as
/// <see cref="string"/>, <see cref="int"/>, <see cref="bool"/> or <see cref="JavaObject"/>; a text or object is null
/// when the other side gives null. Whatever goes wrong on that side is a <see cref="JavaException"/>.
/// </summary>
public abstract class JavaHandle : IDisposable
{
    private readonly string _className;
    private readonly object? _statics;
    private bool _released;

    private protected JavaHandle(string className, object? statics)
    {
        _className = className;
        _statics = statics;
    }

    public void CallStatic(string method, params object?[] args) => Invoke(_statics, method, args);

    public T CallStatic<T>(string method, params object?[] args) => Convert<T>(Invoke(_statics, method, args));

    /// <summary>Reads a static field.</summary>
    public T GetStatic<T>(string field) => Convert<T>(Enter(() =>
        _statics is not null && LateBinding.TryRead(_statics, field, out var value)
            ? value
            : throw new JavaException($"No such field: {_className}.{field}")));

    /// <summary>Releases this handle. Other handles on the same class or object stay valid.</summary>
    public void Dispose() => _released = true;

    private protected void ThrowIfReleased() => ObjectDisposedException.ThrowIf(_released, this);

    private protected object? Invoke(object? receiver, string method, object?[] args)
    {
        var values = Array.ConvertAll(args, argument => argument is JavaObject handle ? handle.Target : argument);
        return Enter(() =>
            receiver is not null && LateBinding.TryCall(receiver, method, values, nonPublic: false, out var result)
                ? result
                : throw new JavaException($"No such method: {_className}.{LateBinding.Signature(method, values)}"));
    }

    private protected static T Convert<T>(object? value) => value switch
    {
        T result => result,
        null when default(T) is null => default!,
        not null when typeof(T) == typeof(JavaObject) => (T)(object)JavaObject.Wrap(value),
        _ => throw new JavaException($"Expected {typeof(T).Name}, but got {value?.GetType().Name ?? "nothing"}."),
    };

    private object? Enter(Func<object?> call)
    {
        ThrowIfReleased();
        try
        {
            return call();
        }
        catch (Exception exception) when (exception is not JavaException)
        {
            throw new JavaException(exception.Message, exception);
        }
    }
}
