namespace MoxGame.Desktop;

/// <summary>A reason not to start that the player can do something about. Its message is shown as one line.</summary>
public sealed class StartupException(string message) : Exception(message);
