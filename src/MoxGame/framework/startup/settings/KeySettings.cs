namespace MoxGame;

/// <summary>The section <c>keys</c> of the settings: what the game shares with its content and its server.</summary>
public sealed class KeySettings
{
    public static KeySettings Current => field ??= Settings.Section<KeySettings>("keys");

    /// <summary>Eight ASCII characters: the DES key of saves and tables.</summary>
    public string DesDataKey { get; init; } = "";

    /// <summary>The DES key of the local pop-up's table.</summary>
    public string DesCustomKey { get; init; } = "";

    /// <summary>32 letters and digits: the AES key of saves, tables and the hot script.</summary>
    public string AesDataKey { get; init; } = "";

    public string DesBase64Key { get; init; } = "";

    public string DesBase64Iv { get; init; } = "";

    /// <summary>The fixed value that the reward and tutorial requests carry.</summary>
    public string Sign { get; init; } = "";

    /// <summary>Stands for the ad's id in a video check without a video.</summary>
    public string FixedAdKey { get; init; } = "";

    /// <summary>Stands for the placement in a video check without a video.</summary>
    public string FixedVideoId { get; init; } = "";

    /// <summary>The scrambler's pieces as pairs of offset and length; a length of 0 stands for the rest.</summary>
    public int[][] CutTable { get; init; } = [];

    /// <summary>The letters that the scrambler inserts.</summary>
    public string Alphabet { get; init; } = "";
}
