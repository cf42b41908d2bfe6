namespace MoxGame.Peltrix;

/// <summary>The section <c>hotUpdate</c> of the settings.</summary>
public sealed class HotUpdateKeys
{
    public static HotUpdateKeys Current => field ??= Settings.Section<HotUpdateKeys>("hotUpdate");

    /// <summary>Base64 of the public key, as a subject public key info, that hot script assemblies are signed for.</summary>
    public string PublicKey { get; init; } = "";

    /// <summary>The hot-update server that the launcher proposes; the game's own server when empty.</summary>
    public string Server { get; init; } = "";
}
