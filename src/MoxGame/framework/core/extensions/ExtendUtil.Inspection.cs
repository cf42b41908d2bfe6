/*
 * Offers null tests that also inform the compiler's nullable analysis, and a reflection dump of an
 * object that does nothing outside a debug build.
 */
using System.Diagnostics.CodeAnalysis;

namespace MoxGame;

public static partial class ExtendUtil
{
    private const string ObjectLogTag = "Log Object::  ";

    public static bool IsNull<T>([NotNullWhen(false)] this T? selfObj) where T : class => selfObj is null;

    public static bool IsNotNull<T>([NotNullWhen(true)] this T? selfObj) where T : class => selfObj is not null;

    /// <summary>In a debug build, logs the object's public fields and properties.</summary>
    public static void LogObJ<T>(T obj) where T : notnull
    {
        if (Global.DevolopType != DevelopType.Debug)
        {
            return;
        }

        // The members come from the static type T, so an object passed as its base class shows
        // only what the base declares or inherits.
        foreach (var field in typeof(T).GetFields())
        {
            DebugExtend.LogI($"FieldName:{field.Name} ***  FieldValue:{field.GetValue(obj)}", ObjectLogTag);
        }

        // An indexer is left out because GetValue(obj) supplies no index and would throw.
        foreach (var property in typeof(T).GetProperties().Where(it => it.CanRead && it.GetIndexParameters() is []))
        {
            DebugExtend.LogI($"PropertyName:{property.Name} ***  PropertyValue:{property.GetValue(obj)}", ObjectLogTag);
        }
    }
}
