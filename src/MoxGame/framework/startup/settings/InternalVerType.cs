namespace MoxGame;

/// <summary>The kind of internal test build.</summary>
public enum InternalVerType
{
    Normal,
    WebServer,
}
