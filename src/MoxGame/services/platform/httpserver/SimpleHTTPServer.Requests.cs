using System.Globalization;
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

    private static void Send(HttpListenerResponse response, string contentType, Stream body)
    {
        response.ContentType = contentType;
        response.ContentLength64 = body.Length;
        response.AddHeader("Date", HttpDate(App.Host.Clock.GetUtcNow()));
        body.CopyTo(response.OutputStream, bufferSize * 1024);
    }

    private static void Send(HttpListenerResponse response, string contentType, string body) =>
        Send(response, contentType, new MemoryStream(Encoding.UTF8.GetBytes(body)));

    private static string HttpDate(DateTimeOffset time) => time.ToString("R", CultureInfo.InvariantCulture);

    private static void ServeFile(HttpListenerResponse response, string path)
    {
        using var file = File.OpenRead(path);
        response.AddHeader("Last-Modified", HttpDate(File.GetLastWriteTimeUtc(path)));
        Send(response, MimeTypes.Of(path), file);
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

    private void Process(HttpListenerContext context)
    {
        using var response = context.Response;
        try
        {
            if (!IsFromThisMachine(context.Request))
            {
                response.StatusCode = (int)HttpStatusCode.Forbidden;
                Send(response, "text/plain", "Only a tool on this device may use this server, not a web page.");
                return;
            }

            // The parsed address has lost its dot segments, which would hide that a path climbs out of the folder.
            Answer(context.Request.RawUrl ?? "/", response);
        }
        catch (Exception error)
        {
            LogFailure(error);
            response.StatusCode = (int)HttpStatusCode.InternalServerError;

            // A status line holds printable ASCII only.
            response.StatusDescription = string.Concat(error.Message.Select(c => c is >= ' ' and <= '~' ? c : '?'));
        }
    }

    /// <summary>
    /// A web page that the player opens can send requests here too, and so can one whose name points here. Its
    /// browser says so in "Sec-Fetch-Site", names the page in "Origin" or "Referer" unless told not to, and the name
    /// that it asked for in "Host". Another page on this machine has a port of its own. A tool that sends none of
    /// these headers is served.
    /// </summary>
    private bool IsFromThisMachine(HttpListenerRequest request)
    {
        if (request.Headers["Sec-Fetch-Site"] is { } site && site is not ("none" or "same-origin"))
        {
            return false;
        }

        foreach (var header in (string[])["Origin", "Referer"])
        {
            if (request.Headers[header] is { } page && !(Uri.TryCreate(page, UriKind.Absolute, out var address)
                && IsLoopback(address) && address.Port == Port))
            {
                return false;
            }
        }

        // Whoever asks for a name with a user in it means another machine, whatever the address after it says.
        if (request.Headers["Host"] is { } hostName && hostName.Contains('@', StringComparison.Ordinal))
        {
            return false;
        }

        // A tool on another device, where the settings allow one, names this device by its address.
        return Uri.TryCreate("http://" + request.UserHostName, UriKind.Absolute, out var host) && (IsLoopback(host)
            || (InternalSettings.Current.AllInterfaces && host.HostNameType != UriHostNameType.Dns));
    }

    private static bool IsLoopback(Uri address) =>
        address.IdnHost.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(address.IdnHost, out var ip) && IPAddress.IsLoopback(ip));

    private void Answer(string target, HttpListenerResponse response)
    {
        var parts = target.Split('?', 2);
        var name = Uri.UnescapeDataString(parts[0][1..]);
        var hasQuery = parts is [_, [_, ..]];
        if (hasQuery && !IsWellFormed(parts[1]))
        {
            response.StatusCode = (int)HttpStatusCode.BadRequest;
            Send(response, "text/plain", "Every query parameter needs a value and a name of its own.");
            return;
        }

        var path = Locate(name);
        if (File.Exists(path))
        {
            ServeFile(response, path);
        }
        else if (path is not null && !hasQuery && TryParseToController(name) is { } operation)
        {
            ServeOperation(response, operation);
        }
        else
        {
            response.StatusCode = (int)HttpStatusCode.NotFound;
            Send(response, "text/html", default404Page);
        }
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

    private void ServeOperation(HttpListenerResponse response, Func<object?> operation)
    {
        if (!TryRunOnMainThread(operation, out var result))
        {
            response.StatusCode = (int)HttpStatusCode.ServiceUnavailable;
            return;
        }

        var serialize = OnJsonSerialized ?? throw new InvalidOperationException(
            "There is no JsonSerialize delegate regist on SimpleHTTPServer.OnJsonSerialized");
        Send(response, "application/json", serialize(result ?? new VoidResult()));
    }
}
