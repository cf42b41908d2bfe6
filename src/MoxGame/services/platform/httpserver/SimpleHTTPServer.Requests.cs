using System.Net;
using System.Text;

namespace MoxGame;

// How one request is answered: with a file, else with an operation, else with the 404 page.
public sealed partial class SimpleHTTPServer
{
    public const string default404Page = """
        <!DOCTYPE html>
        <html>
        <head>
        <meta charset="utf-8">
        <title>Error 404</title>
        <style>
          html, body { height: 100%; margin: 0; color: #888; font-family: sans-serif; }
          body { display: table; width: 100%; text-align: center; }
          main { display: table-cell; vertical-align: middle; }
          h1 { display: inline-block; padding-right: 12px; font-size: 50px; animation: blink .5s alternate infinite; }
          @keyframes blink { from { box-shadow: inset -3px 0 0 #888; } to { box-shadow: inset -3px 0 0 transparent; } }
        </style>
        </head>
        <body><main><h1>Error 404</h1></main></body>
        </html>
        """;

    private static readonly string[] _indexFiles = ["index.html", "index.htm", "default.html", "default.htm"];

    private static HttpReply Send(HttpStatusCode status, string contentType, Stream body) =>
        new(status) { ContentType = contentType, Body = body };

    private static HttpReply Send(HttpStatusCode status, string contentType, string body) =>
        Send(status, contentType, new MemoryStream(Encoding.UTF8.GetBytes(body)));

    private static HttpReply Refuse(HttpStatusCode status, string why) => Send(status, "text/plain", why);

    private static HttpReply ServeFile(string path)
    {
        var reply = Send(HttpStatusCode.OK, MimeTypes.Of(path), File.OpenRead(path));
        reply.LastModified = File.GetLastWriteTimeUtc(path);
        return reply;
    }

    /// <summary>Whether every parameter has a value and a name of its own.</summary>
    private static bool IsWellFormed(string query)
    {
        HashSet<string> names = [];
        foreach (var piece in query.Replace("?", "", StringComparison.Ordinal).Split('&'))
        {
            if (piece.Split('=') is not [{ Length: > 0 } name, _, ..] || !names.Add(name))
            {
                return false;
            }
        }

        return true;
    }

    private HttpReply Process(HttpRequestHead request, IPAddress localAddress)
    {
        try
        {
            if (request.Method is not ("GET" or "HEAD"))
            {
                var refused = Refuse(HttpStatusCode.MethodNotAllowed, "Only GET and HEAD are answered.");
                refused.Allow = "GET, HEAD";
                return refused;
            }

            // Of a repeated header, one reader may heed the first and another the last. A browser sends one of each.
            if (request.Values("Host").Count > 1 || request.Values("Origin").Count > 1)
            {
                return Forbidden();
            }

            if (HostOf(request, localAddress) is not { } host)
            {
                return Refuse(HttpStatusCode.BadRequest, "The request names no host, or one that is malformed.");
            }

            // Bound to loopback alone, the server answers to no name but its own.
            if (!InternalSettings.Current.AllInterfaces && !IsOwnName(host))
            {
                return Send(HttpStatusCode.NotFound, "text/html", default404Page);
            }

            if (!IsFromThisMachine(request, host))
            {
                return Forbidden();
            }

            // The path is as sent: without its dot segments it would hide that it climbs out of the folder.
            return Answer(request.Target);
        }
        catch (Exception error)
        {
            LogFailure(error);

            // A status line holds printable ASCII only.
            return new HttpReply(HttpStatusCode.InternalServerError)
            {
                Reason = string.Concat(error.Message.Select(c => c is >= ' ' and <= '~' ? c : '?')),
            };
        }
    }

    private static HttpReply Forbidden() =>
        Refuse(HttpStatusCode.Forbidden, "Only a tool on this device may use this server, not a web page.");

    /// <summary>
    /// The host that the request names: its "Host", else, from an HTTP/1.0 client, the address that it reached.
    /// Nothing when it names none, or a malformed one.
    /// </summary>
    private static Uri? HostOf(HttpRequestHead request, IPAddress localAddress)
    {
        var named = request.Values("Host");
        if (named.Count == 0 && request.Version == "HTTP/1.0")
        {
            named.Add(localAddress.ToString());
        }

        return named is [var name] && Uri.TryCreate("http://" + name, UriKind.Absolute, out var host)
            && host.PathAndQuery == "/" ? host : null;
    }

    private static bool IsOwnName(Uri host) =>
        host.IdnHost.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || host.IdnHost == IPAddress.Loopback.ToString();

    /// <summary>
    /// A web page that the player opens can send requests here too, and so can one whose name points here. Its
    /// browser says so in "Sec-Fetch-Site", names the page in "Origin" or "Referer" unless told not to, and the name
    /// that it asked for in "Host". Another page on this machine has a port of its own. A tool that sends none of
    /// these headers is served.
    /// </summary>
    private bool IsFromThisMachine(HttpRequestHead request, Uri host)
    {
        foreach (var site in request.Values("Sec-Fetch-Site"))
        {
            if (site is not ("none" or "same-origin"))
            {
                return false;
            }
        }

        foreach (var header in (string[])["Origin", "Referer"])
        {
            foreach (var page in request.Values(header))
            {
                if (!(Uri.TryCreate(page, UriKind.Absolute, out var address) && IsLoopback(address)
                    && address.Port == Port))
                {
                    return false;
                }
            }
        }

        // Whoever asks for a name with a user in it means another machine, whatever the address after it says.
        if (host.UserInfo.Length > 0 || host.OriginalString.Contains('@', StringComparison.Ordinal))
        {
            return false;
        }

        // A tool on another device, where the settings allow one, names this device by its address.
        return IsLoopback(host) || (InternalSettings.Current.AllInterfaces && host.HostNameType != UriHostNameType.Dns);
    }

    private static bool IsLoopback(Uri address) =>
        address.IdnHost.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(address.IdnHost, out var ip) && IPAddress.IsLoopback(ip));

    private HttpReply Answer(string target)
    {
        var parts = target.Split('?', 2);
        var name = Uri.UnescapeDataString(parts[0][1..]);
        var hasQuery = parts is [_, [_, ..]];
        if (hasQuery && !IsWellFormed(parts[1]))
        {
            return Refuse(HttpStatusCode.BadRequest, "Every query parameter needs a value and a name of its own.");
        }

        var path = Locate(name);
        if (File.Exists(path))
        {
            return ServeFile(path);
        }

        return path is not null && !hasQuery && TryParseToController(name) is { } operation
            ? ServeOperation(operation)
            : Send(HttpStatusCode.NotFound, "text/html", default404Page);
    }

    /// <summary>The full path that a request names; nothing when it lies outside the folder.</summary>
    private string? Locate(string name)
    {
        if (name.Length == 0)
        {
            return _indexFiles.Select(index => _rootDirectory + index).FirstOrDefault(File.Exists);
        }

        var path = name.Contains('\0') ? "" : Path.GetFullPath(name, _rootDirectory);
        return path.StartsWith(_rootDirectory, StringComparison.Ordinal) ? path : null;
    }

    private Func<object?>? TryParseToController(string name) =>
        _methodController?.Operations.GetValueOrDefault(name.Split('/')[0]);

    private HttpReply ServeOperation(Func<object?> operation)
    {
        if (!TryRunOnMainThread(operation, out var result))
        {
            return new HttpReply(HttpStatusCode.ServiceUnavailable);
        }

        var serialize = OnJsonSerialized ?? throw new InvalidOperationException(
            "There is no JsonSerialize delegate regist on SimpleHTTPServer.OnJsonSerialized");
        return Send(HttpStatusCode.OK, "application/json", serialize(result ?? new VoidResult()));
    }
}
