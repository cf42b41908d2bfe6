namespace MoxGame.Engine;

/// <summary>A setting has an unknown name or an unusable value. The message names it, in one line.</summary>
public sealed class InvalidSettingException(string message, Exception? inner = null) : Exception(message, inner);
