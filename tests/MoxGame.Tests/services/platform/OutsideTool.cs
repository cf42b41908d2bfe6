using System.Net;
using System.Net.Sockets;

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

    public static string Body(this HttpResponseMessage reply) =>
        new StreamReader(reply.Content.ReadAsStream()).ReadToEnd();

    public static string? MediaType(this HttpResponseMessage reply) => reply.Content.Headers.ContentType?.MediaType;
}
