/*
 * Passes each call to Log and keeps its rules: info is dropped while IsLog is false, but warnings
 * and errors go on to Logger regardless.
 */
namespace MoxGame;

/// <summary>A front over <see cref="Log"/> that adds tagged lines.</summary>
public static class DebugExtend
{
    /// <summary>
    /// The message is an argument and not the format, so braces in it are printed as they stand.
    /// </summary>
    private const string Tagged = "TAG::{0}: {1}";

    public static void LogI(object? message, string tag) => Log.I(Tagged, tag, message);

    public static void LogE(object? message, string tag) => Log.E(Tagged, tag, message);

    public static void LogW(object? message) => Log.W(message);

    public static void LogFormat(string format, params object?[] args) => Log.I(format, args);

    /// <summary>
    /// A string picks Log.W's format overload, which returns it unchanged when there are no
    /// arguments.
    /// </summary>
    public static void LogWarning(string message) => Log.W(message);

    public static void LogWarningFormat(string format, params object?[] args) => Log.W(format, args);

    public static void LogError(string message) => Log.E(message);

    public static void LogErrorFormat(string format, params object?[] args) => Log.E(format, args);
}
