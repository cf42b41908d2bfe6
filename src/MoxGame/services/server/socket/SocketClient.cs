using System.Net.Sockets;

namespace MoxGame.Net;

/// <summary>A TCP connection that sends frames, and queues the ones it receives with the network manager.</summary>
public sealed class SocketClient
{
    private const int BufferSize = 4096;

    private readonly TcpClient client;
    private readonly NetworkStream stream;
    private bool _closed;

    /// <summary>Connects, blocking until it has, and starts reading.</summary>
    /// <exception cref="SocketException">The connection cannot be made.</exception>
    public SocketClient(string ip, int port)
    {
        client = new TcpClient(ip, port);
        Log.I($"server connected：\nlocal:{client.Client.LocalEndPoint}remote:{client.Client.RemoteEndPoint}");
        stream = client.GetStream();

        // The manager is looked up here because only the main thread may make it.
        var splitter = new FrameSplitter(NetworkManager.Inst.OnReceive);
        _ = Task.Run(() => Read(splitter));
    }

    /// <summary>Writes one frame, blocking until it is written.</summary>
    public void Send(int cmd, string content)
    {
        var payload = new ByteBuffer();
        payload.WriteInt(cmd);
        payload.WriteString(content);
        var bytes = payload.ToBytes();

        var frame = new ByteBuffer();
        frame.WriteInt(bytes.Length);
        frame.WriteBytes(bytes);
        stream.Write(frame.ToBytes());
    }

    public void Close()
    {
        if (!Interlocked.Exchange(ref _closed, true))
        {
            Log.I("server close");
            client.Dispose();
        }
    }

    private async Task Read(FrameSplitter splitter)
    {
        var buffer = new byte[BufferSize];
        try
        {
            while (await stream.ReadAsync(buffer) is var count and > 0)
            {
                splitter.OnReceive(buffer.AsSpan(0, count));
            }

            Fail("The peer closed the connection.");
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ObjectDisposedException)
        {
            Fail(error.Message);
        }
    }

    private void Fail(string reason)
    {
        // Our own Close ends the read with an error too.
        if (!Volatile.Read(ref _closed))
        {
            Log.E("The socket failed: " + reason);
            Close();
        }
    }
}
