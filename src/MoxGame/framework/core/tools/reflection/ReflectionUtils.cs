using System.Reflection;
using System.Runtime.CompilerServices;

namespace MoxGame;

/// <summary>Reaches types and members by name, public or not.</summary>
public static class ReflectionUtils
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The game's type of that full or simple name, or else the engine's.</summary>
    public static Type? GetTypeByName(string name) => typeof(ReflectionUtils).Assembly.GetTypes()
        .Concat(typeof(App).Assembly.GetTypes())
        .FirstOrDefault(type => type.FullName == name || type.Name == name);

    /// <summary>Reads a field or a property.</summary>
    public static object? GetValue(object target, string name) =>
        Access(target, name, BindingFlags.GetField | BindingFlags.GetProperty, []);

    /// <summary>Writes a field or a property.</summary>
    public static void SetValue(object target, string name, object? value) =>
        Access(target, name, BindingFlags.SetField | BindingFlags.SetProperty, [value]);

    public static object? InvokeMethod(object target, string name, params object?[] args) =>
        Access(target, name, BindingFlags.InvokeMethod, args);

    /// <summary>The empty text, an empty array, or what the parameterless constructor makes.</summary>
    public static object? CreateDefaultInstance(Type type) =>
        type == typeof(string) ? ""
        : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0)
        : Activator.CreateInstance(type, nonPublic: true);

    /// <summary>Copies a record with all that it refers to; shared references and cycles keep their shape.</summary>
    public static T DeepCopy<T>(T original) => (T)Copy(original, new(ReferenceEqualityComparer.Instance))!;

    private static object? Access(object target, string name, BindingFlags kind, object?[] args) => target.GetType()
        .InvokeMember(name, Members | kind, null, target, args, System.Globalization.CultureInfo.InvariantCulture);

    private static object? Copy(object? original, Dictionary<object, object> copies)
    {
        if (original is null or string or Delegate or MemberInfo or Enum || original.GetType().IsPrimitive)
        {
            return original;
        }

        if (copies.TryGetValue(original, out var known))
        {
            return known;
        }

        if (original is Array items)
        {
            var array = (Array)(copies[original] = items.Clone());
            for (var i = 0; i < items.Length; i++)
            {
                array.SetValue(Copy(items.GetValue(i), copies), i);
            }

            return array;
        }

        var copy = copies[original] = RuntimeHelpers.GetUninitializedObject(original.GetType());
        for (var type = original.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Members | BindingFlags.DeclaredOnly))
            {
                field.SetValue(copy, Copy(field.GetValue(original), copies));
            }
        }

        return copy;
    }
}
