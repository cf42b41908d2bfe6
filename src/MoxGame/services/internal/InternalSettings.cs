namespace MoxGame;

/// <summary>The section <c>internal</c> of the settings, which only the internal test build reads.</summary>
public sealed class InternalSettings
{
    public static InternalSettings Current => field ??= Settings.Section<InternalSettings>("internal");

    /// <summary>Opens the local HTTP server, which asks for no login, to other machines.</summary>
    public bool AllInterfaces { get; init; }

    /// <summary>Eight ASCII characters: the DES key of the cipher test.</summary>
    public string TestKey { get; init; } = "";
}
