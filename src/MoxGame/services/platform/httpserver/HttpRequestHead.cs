namespace MoxGame;

/// <summary>The request line and every header line of one request, each repeat of a header kept.</summary>
internal sealed class HttpRequestHead
{
    /// <summary>The most that the request line and the header lines may take together, blank line included.</summary>
    public const int MaxBytes = 8 * 1024;

    private const int MaxHeaders = 100;
    private const string TokenSymbols = "!#$%&'*+-.^_`|~";

    private readonly List<(string Name, string Value)> _headers = [];

    private HttpRequestHead(string method, string target, string version)
    {
        Method = method;
        Target = target;
        Version = version;
    }

    public string Method { get; }

    /// <summary>The path and query as sent, dot segments and escapes included.</summary>
    public string Target { get; }

    public string Version { get; }

    /// <summary>Every value of the header, in the order sent.</summary>
    public List<string> Values(string name)
    {
        List<string> values = [];
        foreach (var (header, value) in _headers)
        {
            if (header.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                values.Add(value);
            }
        }

        return values;
    }

    /// <summary>Where the head ends, past its blank line; -1 while it is not complete.</summary>
    public static int EndOf(ReadOnlySpan<byte> received)
    {
        // A client may send an empty line or two before the request line.
        var start = 0;
        while (start < received.Length && received[start] is (byte)'\r' or (byte)'\n')
        {
            start++;
        }

        for (var i = start; i < received.Length; i++)
        {
            if (received[i] != '\n')
            {
                continue;
            }

            if (i + 1 < received.Length && received[i + 1] == '\n')
            {
                return i + 2;
            }

            if (i + 2 < received.Length && received[i + 1] == '\r' && received[i + 2] == '\n')
            {
                return i + 3;
            }
        }

        return -1;
    }

    /// <summary>Nothing when the head breaks the form of HTTP/1.x; bytes past 0x7F stand for themselves.</summary>
    public static HttpRequestHead? Parse(string head)
    {
        var lines = head.TrimStart('\r', '\n').Split('\n');
        if (!TryParseRequestLine(TrimLineEnd(lines[0]), out var request))
        {
            return null;
        }

        for (var i = 1; i < lines.Length; i++)
        {
            var line = TrimLineEnd(lines[i]);
            if (line.Length == 0)
            {
                return i == lines.Length - 2 || i == lines.Length - 1 ? request : null;
            }

            // A continued line could join a header to the one before in one reader's eyes and not in another's.
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0 || !IsToken(line.AsSpan(0, colon)) || request._headers.Count == MaxHeaders)
            {
                return null;
            }

            var value = line[(colon + 1)..].Trim(' ', '\t');
            if (HasControl(value))
            {
                return null;
            }

            request._headers.Add((line[..colon], value));
        }

        return null;
    }

    private static bool TryParseRequestLine(string line, out HttpRequestHead request)
    {
        request = null!;
        if (line.Split(' ') is not [var method, { Length: > 0 } target, var version]
            || version is not ("HTTP/1.1" or "HTTP/1.0") || !IsToken(method) || target[0] != '/')
        {
            return false;
        }

        foreach (var c in target)
        {
            if (c is <= ' ' or > '~')
            {
                return false;
            }
        }

        request = new HttpRequestHead(method, target, version);
        return true;
    }

    private static string TrimLineEnd(string line) => line.EndsWith('\r') ? line[..^1] : line;

    private static bool IsToken(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
        {
            return false;
        }

        foreach (var c in text)
        {
            if (!char.IsAsciiLetterOrDigit(c) && !TokenSymbols.Contains(c, StringComparison.Ordinal))
            {
                return false;
            }
        }

        return true;
    }

    private static bool HasControl(string value)
    {
        foreach (var c in value)
        {
            if ((c < ' ' && c != '\t') || c == '\x7f')
            {
                return true;
            }
        }

        return false;
    }
}
