namespace MoxGame.Engine;

/// <summary>A handle on a class of the platform side, for its static methods and fields.</summary>
/// <exception cref="JavaException">The host has defined no such class.</exception>
public sealed class JavaClass(string className) : JavaHandle(className, JavaRuntime.Find(className).Statics);
