using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace MoxGame.Tests;

/// <summary>An HTTP client outside the game, which sends a path exactly as it is given.</summary>
public static class OutsideTool
{
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public static bool CanConnect(IPAddress address, int port)
    {
        try
        {
            using var client = new TcpClient(address.ToString(), port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>Gets the path. Meanwhile the main thread does the work posted to it, and no game time passes.</summary>
    /// <param name="headers">Sent as they are; a "Host" among them replaces the one of the address.</param>
    public static HttpResponseMessage Get(
        string path, Action? meanwhile = null, string host = "127.0.0.1", params (string Name, string Value)[] headers)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        var request = new HttpRequestMessage(
            HttpMethod.Get, new Uri($"http://{host}:{LocalHTTPServer.Inst.port}{path}", verbatim));
        foreach (var (name, value) in headers)
        {
            request.Headers.TryAddWithoutValidation(name, value);
        }

        var reply = Task.Run(() => client.SendAsync(request));
        while (Task.WaitAny([reply], 1) < 0)
        {
            (meanwhile ?? MainThread.RunPending)();
        }

        return reply.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Sends a GET of the path with exactly these header lines, which may repeat a header or bend its form, and gives
    /// the status. A request without a "Host" line names this machine's loopback address.
    /// </summary>
    public static HttpStatusCode GetVerbatim(string path, params string[] headerLines)
    {
        var port = LocalHTTPServer.Inst.port;
        var head = new StringBuilder($"GET {path} HTTP/1.1\r\n");
        if (!headerLines.Any(line => line.StartsWith("Host:", StringComparison.OrdinalIgnoreCase)))
        {
            head.Append(CultureInfo.InvariantCulture, $"Host: 127.0.0.1:{port}\r\n");
        }

        foreach (var line in headerLines)
        {
            head.Append(line).Append("\r\n");
        }

        head.Append("Connection: close\r\n\r\n");
        return SendVerbatim(head.ToString());
    }

    /// <summary>Sends this request head exactly as it is and gives the status of the answer.</summary>
    public static HttpStatusCode SendVerbatim(string head)
    {
        var reply = Task.Run(async () =>
        {
            using var client = new TcpClient();
            await client.ConnectAsync(IPAddress.Loopback, LocalHTTPServer.Inst.port);
            var stream = client.GetStream();
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            using var reader = new StreamReader(stream, Encoding.ASCII);
            return await reader.ReadLineAsync() ?? "";
        });
        while (Task.WaitAny([reply], 1) < 0)
        {
            MainThread.RunPending();
        }

        return (HttpStatusCode)int.Parse(reply.GetAwaiter().GetResult().Split(' ')[1], CultureInfo.InvariantCulture);
    }

    public static string Body(this HttpResponseMessage reply) =>
        new StreamReader(reply.Content.ReadAsStream()).ReadToEnd();

    public static string? MediaType(this HttpResponseMessage reply) => reply.Content.Headers.ContentType?.MediaType;
}
