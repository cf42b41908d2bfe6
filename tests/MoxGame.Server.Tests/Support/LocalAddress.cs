/*
 * Builds an HttpClient whose connections leave from a given local address, by binding the socket
 * before it connects.
 */
using System.Net;
using System.Net.Sockets;

namespace MoxGame.Server.Tests;

/// <summary>HTTP clients that connect from a loopback address of their choice, as any local process may.</summary>
internal static class LocalAddress
{
    public static HttpClient ClientFrom(string localAddress, Uri server)
    {
        var local = IPAddress.Parse(localAddress);
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                // The socket takes the family of the local address, which the server's address has
                // to share.
                var socket = new Socket(local.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    // Port 0 leaves the choice of the local port to the system.
                    socket.Bind(new IPEndPoint(local, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    // The stream owns the socket from here on; on failure the catch disposes it.
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        return new HttpClient(handler) { BaseAddress = server };
    }
}
