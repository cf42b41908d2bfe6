namespace MoxGame;

/// <summary>Splits and opens the links that the server sends.</summary>
public static class HyperLinkMgr
{
    public const string hyperSplitStr = "###";

    /// <summary>The address and then the label, either of which may be missing; nothing without "###".</summary>
    public static string?[]? SplitHyperLink(string content)
    {
        var pieces = content.Split(hyperSplitStr);
        if (pieces.Length < 2)
        {
            return null;
        }

        DebugExtend.LogI(pieces.Length, "超链接文案长度");
        return [pieces.LastOrDefault(HasAddress), pieces.LastOrDefault(piece => !HasAddress(piece))];
    }

    public static bool HasAddress(string text) => text.Contains("http", StringComparison.Ordinal);

    /// <summary>Nothing unless the text is an http or https address.</summary>
    public static Uri? ToWebAddress(string? url) =>
        Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https"
            ? parsed
            : null;

    /// <summary>Opens only web pages: the system's opener might run any other address as a program.</summary>
    public static void OpenUrl(string? url)
    {
        if (ToWebAddress(url) is { } address)
        {
            App.Host.OpenUrl(address);
        }
        else
        {
            Log.W($"\"{url}\" is not a web address, and was not opened.");
        }
    }
}
