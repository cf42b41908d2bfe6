using System.Collections.Concurrent;

namespace MoxGame.Engine;

/// <summary>
/// The platform side of the Java-style interop. A host defines each class with plain .NET objects, whose public
/// methods, properties and fields are found by their exact names. They receive texts, numbers, byte arrays and
/// <see cref="JavaProxy"/> objects as they are, and their own objects without the handle.
/// </summary>
public static class JavaRuntime
{
    private static readonly ConcurrentDictionary<string, JavaType> Classes = new();

    /// <summary>Makes a class available to the game.</summary>
    /// <param name="className">The full name; dots and slashes mean the same.</param>
    /// <param name="statics">The object whose members serve as the class's static members.</param>
    /// <param name="constructor">The no-argument constructor, when the class has one.</param>
    public static void Define(string className, object? statics = null, Func<object>? constructor = null) =>
        Classes[Normalize(className)] = new JavaType(className, statics, constructor);

    /// <summary>
    /// Calls a method, with the text or without arguments, on the components of the named scene object. May be called
    /// from any thread; the message arrives on the main thread, never before this call has returned.
    /// </summary>
    public static void SendMessage(string objectName, string method, string argument) =>
        MainThread.Post(() => Deliver(objectName, method, argument));

    internal static JavaType Find(string className) =>
        Classes.GetValueOrDefault(Normalize(className)) ?? throw new JavaException($"No such class: {className}");

    private static string Normalize(string className) => className.Replace('/', '.');

    private static void Deliver(string objectName, string method, string argument)
    {
        var received = false;
        foreach (var component in Scenes.Find(objectName)?.GetComponents<Component>() ?? [])
        {
            received |= LateBinding.TryCall(component, method, [argument], nonPublic: true, out _)
                || LateBinding.TryCall(component, method, [], nonPublic: true, out _);
        }

        if (!received)
        {
            Logger.Warning($"The message {method} found no receiver on {objectName}.");
        }
    }
}

/// <summary>A class as the host defined it.</summary>
internal sealed record JavaType(string Name, object? Statics, Func<object>? Constructor);
