namespace MoxGame.Engine;

/// <summary>A handle on an object of the platform side.</summary>
public sealed class JavaObject : JavaHandle
{
    private readonly object _target;

    /// <summary>Makes a new object with the class's no-argument constructor.</summary>
    public JavaObject(string className)
        : this(JavaRuntime.Find(className))
    {
    }

    private JavaObject(JavaType type)
        : base(type.Name, type.Statics) =>
        _target = type.Constructor?.Invoke() ?? throw new JavaException($"No such constructor: {type.Name}()");

    private JavaObject(string className, object target)
        : base(className, statics: null) => _target = target;

    internal object Target
    {
        get
        {
            ThrowIfReleased();
            return _target;
        }
    }

    public void Call(string method, params object?[] args) => Invoke(_target, method, args);

    public T Call<T>(string method, params object?[] args) => Convert<T>(Invoke(_target, method, args));

    /// <summary>A handle on an object that a call returned. It gives no access to static members.</summary>
    internal static JavaObject Wrap(object target) => new(target.GetType().Name, target);
}
