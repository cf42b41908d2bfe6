namespace MoxGame.Engine;

/// <summary>The platform side threw, or lacks the class or member that was asked for.</summary>
public sealed class JavaException(string message, Exception? inner = null) : Exception(message, inner);
