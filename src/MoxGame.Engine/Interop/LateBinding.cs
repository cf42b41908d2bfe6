using System.Reflection;

namespace MoxGame.Engine;

/// <summary>Finds and calls an object's members by name. Exceptions come through unwrapped.</summary>
internal static class LateBinding
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Calls the first method of that name whose parameters take the arguments without conversion.</summary>
    public static bool TryCall(object target, string name, object?[] args, bool nonPublic, out object? result)
    {
        var flags = Public | BindingFlags.DeclaredOnly | (nonPublic ? BindingFlags.NonPublic : 0);
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var method in type.GetMember(name, MemberTypes.Method, flags).Cast<MethodInfo>())
            {
                var parameters = method.GetParameters();
                if (parameters.Length == args.Length && parameters.Zip(args).All(Fits))
                {
                    result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, args, null);
                    return true;
                }
            }
        }

        result = null;
        return false;
    }

    public static bool TryRead(object target, string name, out object? value)
    {
        var member = target.GetType().GetMember(name, MemberTypes.Field | MemberTypes.Property, Public)
            .FirstOrDefault();
        value = member switch
        {
            FieldInfo field => field.GetValue(target),
            PropertyInfo property => property.GetValue(target, BindingFlags.DoNotWrapExceptions, null, null, null),
            _ => null,
        };
        return member is not null;
    }

    /// <summary>A call's shape, for error messages. The values are left out: they may be secret.</summary>
    public static string Signature(string name, object?[] args) =>
        $"{name}({string.Join(", ", args.Select(argument => argument?.GetType().Name ?? "null"))})";

    private static bool Fits((ParameterInfo Parameter, object? Argument) pair) => pair.Argument is null
        ? !pair.Parameter.ParameterType.IsValueType
        : pair.Parameter.ParameterType.IsInstanceOfType(pair.Argument);
}
