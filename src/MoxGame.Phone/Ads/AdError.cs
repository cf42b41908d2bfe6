namespace MoxGame.Phone;

/// <summary>What a listener is handed when an ad fails.</summary>
internal sealed record AdError(string Message)
{
    public static AdError NoFill { get; } = new("No ad is available.");

    public static AdError NotLoaded { get; } = new("No ad is loaded.");
}
