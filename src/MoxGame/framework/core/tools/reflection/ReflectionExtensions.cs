using System.Globalization;
using System.Reflection;

namespace MoxGame;

/// <summary>Calls methods with arguments given by name.</summary>
public static class ReflectionExtensions
{
    public static object? InvokeWithNamedParameters(
        this MethodBase self, object? obj, IDictionary<string, object?> namedParameters) =>
        self.Invoke(obj, MapParameters(self, namedParameters));

    /// <summary>The arguments in parameter order; a parameter that is not named takes its default.</summary>
    public static object?[] MapParameters(MethodBase method, IDictionary<string, object?> namedParameters) =>
        Array.ConvertAll(method.GetParameters(), parameter =>
            namedParameters.TryGetValue(parameter.Name ?? "", out var value)
                ? ObjectCastTypeByParameterInfo(parameter, value)
                : Type.Missing);

    /// <summary>Converts the value for an integer or text parameter, and leaves any other as it is.</summary>
    public static object? ObjectCastTypeByParameterInfo(ParameterInfo parameterInfo, object? value)
    {
        var type = parameterInfo.ParameterType;
        return type == typeof(short) || type == typeof(int) || type == typeof(long) || type == typeof(string)
            ? Convert.ChangeType(value ?? (type.IsValueType ? 0 : ""), type, CultureInfo.InvariantCulture)
            : value;
    }
}
