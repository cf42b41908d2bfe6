using System.Reflection;

namespace MoxGame.Peltrix;

/// <summary>Keeps an engine value type native inside the runtime: its members run as themselves.</summary>
public abstract class ValueTypeBinder
{
    public abstract Type ValueType { get; }

    /// <summary>The members whose calls from hot code run natively.</summary>
    public abstract IEnumerable<MethodBase> NativeMembers { get; }

    public void RegisterRedirections(ScriptDomain domain)
    {
        foreach (var member in NativeMembers)
        {
            domain.RegisterScriptRedirection(member, (_, instance, _, arguments) => member is ConstructorInfo constructor
                ? constructor.Invoke(arguments)
                : member.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }
    }

    protected MethodBase Method(string name, params Type[] parameters) =>
        ValueType.GetMethod(name, parameters) ?? throw new MissingMethodException(ValueType.Name, name);

    protected MethodBase Getter(string name) =>
        ValueType.GetProperty(name)?.GetMethod ?? throw new MissingMethodException(ValueType.Name, name);

    protected MethodBase Constructor(params Type[] parameters) =>
        ValueType.GetConstructor(parameters) ?? throw new MissingMethodException(ValueType.Name, ".ctor");
}
