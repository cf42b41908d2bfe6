using System.Collections.Concurrent;

namespace MoxGame.Net;

/// <summary>Owns the socket connection, and hands one received message a frame to its handler.</summary>
public sealed class NetworkManager : ComponentSingletonAutoAdd<NetworkManager>
{
    public string ip = "127.0.0.1";
    public int port = 8806;

    private readonly ConcurrentQueue<ByteBuffer> queue = [];
    private SocketClient? client;

    public HandlerCenter center { get; } = new();

    /// <summary>How many received messages wait for their frame.</summary>
    public int Waiting => queue.Count;

    /// <summary>Connects, in place of any earlier connection. Nothing reconnects by itself.</summary>
    public void InitNet()
    {
        client?.Close();
        client = new SocketClient(ip, port);
    }

    public void Send(Protocol cmd, string json) =>
        (client ?? throw new InvalidOperationException("The socket is not connected.")).Send((int)cmd, json);

    public void Send<T>(Protocol cmd, T t) => Send(cmd, JsonReaderUtil.DataToJson_Mapper(t));

    /// <summary>Queues a received message. Any thread may call it.</summary>
    public void OnReceive(ByteBuffer buffer) => queue.Enqueue(buffer);

    protected override void OnFrame()
    {
        if (queue.TryDequeue(out var message))
        {
            center.OnReceive(message);
        }
    }

    protected override void OnQuit() => client?.Close();
}
