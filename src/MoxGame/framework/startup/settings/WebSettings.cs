namespace MoxGame;

/// <summary>
/// The section <c>web</c> of the settings. A service without a host of its own is looked for on the game server, so
/// <see cref="Server"/> alone moves them all. Hosts are given out without a closing slash.
/// </summary>
public sealed class WebSettings
{
    public static WebSettings Current => field ??= Settings.Section<WebSettings>("web");

    /// <summary>When set, it stands for both server addresses of the project identity.</summary>
    public string? Server { get; init; }

    public string WeChatHost { get => OrGameServer(field); init; } = "";

    public string QrCodeHost { get => OrGameServer(field); init; } = "";

    public string ShareHost { get => OrGameServer(field); init; } = "";

    private static string OrGameServer(string host) =>
        (string.IsNullOrEmpty(host) ? SAccount.BaseUrl : host).TrimEnd('/');
}
