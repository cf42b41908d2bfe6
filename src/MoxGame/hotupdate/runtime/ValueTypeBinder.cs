/*
 * Routes script calls on an engine value type to its real members through reflection. A subclass
 * supplies ValueType and NativeMembers, and RegisterRedirections registers one handler for each
 * listed member. The lookup helpers throw MissingMethodException when a name or signature has no
 * match, so a wrong entry shows up while the list is built, not at a later script call.
 */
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
            // A constructor has to be invoked through ConstructorInfo to return a new object;
            // MethodBase.Invoke would need an existing instance. For other members,
            // DoNotWrapExceptions lets their own exceptions through without a
            // TargetInvocationException around them.
            domain.RegisterScriptRedirection(member, (_, instance, _, arguments) => member is ConstructorInfo constructor
                ? constructor.Invoke(arguments)
                : member.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }
    }

    /// <summary>The members that the vector types share: arithmetic, comparison, measures and constants.</summary>
    protected IEnumerable<MethodBase> VectorMembers()
    {
        var v = ValueType;
        // Operators go by their compiled names, and scaling needs two entries because the float
        // may stand on either side.
        return
        [
            Method("op_Addition", v, v),
            Method("op_Subtraction", v, v),
            Method("op_Multiply", v, typeof(float)),
            Method("op_Multiply", typeof(float), v),
            Method("op_Division", v, typeof(float)),
            Method("op_UnaryNegation", v),
            Method("op_Equality", v, v),
            Method("op_Inequality", v, v),
            Method("Dot", v, v),
            Method("Distance", v, v),
            Method("Length"),
            Method("LengthSquared"),
            Method("Normalize", v),
            Getter("One"),
            Getter("Zero"),
        ];
    }

    protected MethodBase Method(string name, params Type[] parameters) =>
        ValueType.GetMethod(name, parameters) ?? throw new MissingMethodException(ValueType.Name, name);

    protected MethodBase Getter(string name) =>
        ValueType.GetProperty(name)?.GetMethod ?? throw new MissingMethodException(ValueType.Name, name);

    protected MethodBase Constructor(params Type[] parameters) =>
        ValueType.GetConstructor(parameters) ?? throw new MissingMethodException(ValueType.Name, ".ctor");
}
