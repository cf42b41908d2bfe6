using System.Reflection;

namespace MoxGame.Peltrix;

/// <summary>The text form of a proxy.</summary>
internal static class ScriptText
{
    /// <summary>The script object's own text when its type writes one, else its type's full name.</summary>
    public static string Of(object instance)
    {
        var method = instance.GetType().GetMethod(nameof(ToString), BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        return method is null || method.DeclaringType?.Assembly == instance.GetType().Assembly
            ? instance.ToString() ?? ""
            : instance.GetType().FullName ?? "";
    }
}
