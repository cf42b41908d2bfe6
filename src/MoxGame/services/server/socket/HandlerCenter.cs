namespace MoxGame.Net;

/// <summary>Handles the JSON text of one socket message.</summary>
public delegate void NetHandler(string json);

/// <summary>The handlers of socket messages, by command.</summary>
public sealed class HandlerCenter
{
    private readonly Dictionary<Protocol, NetHandler> handlers = [];

    public HandlerCenter()
    {
        foreach (var group in (IHandler[])[new LoginHandler(), new ChatHandler(), new GameHandler()])
        {
            group.RegisterHandler(this);
        }
    }

    /// <exception cref="ArgumentException">The command has a handler already.</exception>
    public void AddHandler(Protocol cmd, NetHandler handler) => handlers.Add(cmd, handler);

    public void OnReceive(ByteBuffer buffer)
    {
        if (buffer.Remaining < sizeof(int))
        {
            Log.E("A socket message without a command was dropped.");
            return;
        }

        var cmd = buffer.ReadInt();
        if (handlers.TryGetValue((Protocol)cmd, out var handler))
        {
            handler(buffer.ReadString());
        }
        else
        {
            Log.E($"A socket message with the unknown command {cmd} was dropped.");
        }
    }
}
