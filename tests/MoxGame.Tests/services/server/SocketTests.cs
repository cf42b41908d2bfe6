/*
 * Tests how messages are cut out of a byte stream, how NetworkManager queues and handles them, and
 * the number formats of ByteBuffer. The splitter and buffer tests need no connection; the others
 * call Connect and then play the remote side on a raw socket. Received frames first collect in a
 * queue, counted by Waiting, and each tick handles one of them. Tests therefore wait in real time
 * for the bytes to arrive before they tick the stage.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using MoxGame.Net;

namespace MoxGame.Tests;

/// <summary>The socket client against a real TCP peer.</summary>
public class SocketTests
{
    /// <summary>
    /// Frames sent with command 410 end up with the handler registered for this value.
    /// </summary>
    private const Protocol Recorded = Protocol.MessageCMD;

    [Fact]
    public void Frames_are_put_together_wherever_the_stream_is_cut()
    {
        // The first frame takes 16 bytes: 4 for the length, 4 for the command and 8 for the text,
        // since each Chinese character takes 3. The empty frame ends at byte 20 and the last one
        // at 28.
        byte[] bytes = [.. Frame(410, "\"丰收\""), 0, 0, 0, 0, .. Frame(202, "")];
        for (var cut = 0; cut <= bytes.Length; cut++)
        {
            List<int> lengths = [];
            var splitter = new FrameSplitter(frame => lengths.Add(frame.Remaining));
            splitter.OnReceive(bytes.AsSpan(0, cut));
            // With 20 bytes the empty frame is complete, but it is reported only when a further
            // byte follows, hence the limit of 21.
            Assert.Equal(cut switch { < 16 => 0, < 21 => 1, < 28 => 2, _ => 3 }, lengths.Count);
            splitter.OnReceive(bytes.AsSpan(cut));
            Assert.Equal([12, 0, 4], lengths);
        }
    }

    [Fact]
    public void A_frame_sent_byte_by_byte_and_one_larger_than_a_read_arrive_whole() => Stage.Run(static stage =>
    {
        using var peer = Connect(out var received);
        var large = new string('麦', 5000);
        foreach (var each in Frame(410, "\"丰收\""))
        {
            stage.Tick();
            Assert.Empty(received);
            // One byte per send, with a short pause after it, makes it likely that the client
            // reads the frame in many pieces.
            peer.Send([each]);
            Thread.Sleep(1);
        }

        peer.Send(Frame(410, large));
        Await(static () => NetworkManager.Inst.Waiting == 2);
        // Two frames are waiting and a tick handles one, so two ticks are needed.
        stage.Tick();
        stage.Tick();
        Assert.Equal(["\"丰收\"", large], received);
    });

    [Fact]
    public void Frames_of_one_read_are_handled_one_a_frame_and_bad_ones_are_dropped() => Stage.Run(static stage =>
    {
        using var peer = Connect(out var received);
        peer.Send([.. Frame(410, "1"), .. Frame(999, "2"), 0, 0, 0, 0, .. Frame(100, "3"), .. Frame(410, "4")]);
        // The unknown command and the empty frame are queued like the others and rejected only
        // when their turn comes.
        Await(static () => NetworkManager.Inst.Waiting == 5);

        stage.Tick();
        Assert.Equal(["1"], received);
        Assert.Equal(4, NetworkManager.Inst.Waiting);
        stage.WaitUntil(static () => NetworkManager.Inst.Waiting == 0);

        Assert.Equal(["1", "4"], received);
        // The first error names the unknown command 999; the second belongs to the empty frame.
        Assert.Collection(Errors(stage), first => Assert.Contains("999", first), _ => { });
        Assert.Contains(stage.Log, entry => entry.Text == "登录成功");
        Assert.Throws<ArgumentException>(() => NetworkManager.Inst.center.AddHandler(Recorded, _ => { }));
    });

    [Fact]
    public void A_send_writes_the_length_the_command_and_the_text_and_quitting_closes() => Stage.Run(static stage =>
    {
        using var peer = Connect(out _);
        NetworkManager.Inst.Send(Protocol.ChatCMD, "{}");
        NetworkManager.Inst.Send(Protocol.RegisterCMD, new Account { username = "a", password = "b", born = 1990 });
        // Closing the client ends the stream. Without it, CopyTo would go on waiting for more
        // bytes until the receive timeout.
        App.Shutdown();

        var sent = new MemoryStream();
        new NetworkStream(peer).CopyTo(sent);
        var account = Frame(102, """{"username":"a","password":"b","born":1990}""");
        // The length 6 covers the 4 command bytes and the 2 bytes of {}, and 0xCA is command 202.
        Assert.Equal([6, 0, 0, 0, 0xCA, 0, 0, 0, 0x7B, 0x7D, .. account], sent.ToArray());
        Assert.Empty(Errors(stage));
    });

    /// <summary>
    /// A negative length, the largest integer and the first value above the limit are refused as
    /// soon as the length is read, without waiting for a payload.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(FrameSplitter.MaxPayloadLength + 1)]
    public void An_impossible_length_closes_the_connection(int length) => Stage.Run(length, static (stage, length) =>
    {
        using var peer = Connect(out var received);
        peer.Send([.. Frame(410, "before"), .. BitConverter.GetBytes(length)]);

        // Zero bytes mean that the client has closed the connection. The frame received before
        // that is still delivered by the next tick.
        Assert.Equal(0, peer.Receive(new byte[1]));
        stage.Tick();
        Assert.Equal(["before"], received);
        Assert.Contains(length.ToSelfString(), Assert.Single(Errors(stage)));
    });

    [Fact]
    public void A_closed_peer_is_logged_and_closes_the_client() => Stage.Run(static stage =>
    {
        using var peer = Connect(out _);
        // Only the sending half is shut, so the peer can still read and notice that the client
        // closes its side too.
        peer.Shutdown(SocketShutdown.Send);

        Assert.Equal(0, peer.Receive(new byte[1]));
        Assert.Single(Errors(stage));
        Assert.Contains(stage.Log, entry => entry.Text == "server close");
    });

    [Fact]
    public void Integers_are_little_endian_and_floating_point_numbers_big_endian()
    {
        var written = new ByteBuffer();
        written.WriteByte(1);
        written.WriteShort(2);
        written.WriteLong(3);
        written.WriteFloat(1);
        written.WriteDouble(-2);
        // The text is written without a length in front of it, so it has to come last: nothing
        // marks where it ends.
        written.WriteString("麦");
        Assert.Equal(
            "01" + "0200" + "0300000000000000" + "3F800000" + "C000000000000000" + "E9BAA6",
            Convert.ToHexString(written.ToBytes()));

        var read = new ByteBuffer(written.ToBytes());
        Assert.Equal(
            (1, 2, 3L, 1f, -2d, "麦"),
            ((int)read.ReadByte(), (int)read.ReadShort(), read.ReadLong(), read.ReadFloat(), read.ReadDouble(),
                read.ReadString()));
    }

    /// <summary>
    /// Returns the remote end of a new connection, which the caller must dispose, and a list that
    /// fills as ticks handle the recorded command. Port 0 lets the system pick a free port. The
    /// handler is added before InitNet, so that no frame can arrive without one. The listener may
    /// close on return, because the accepted socket lives on by itself.
    /// </summary>
    private static Socket Connect(out List<string> received)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        received = [];
        NetworkManager.Inst.center.AddHandler(Recorded, received.Add);
        NetworkManager.Inst.port = ((IPEndPoint)listener.LocalEndpoint).Port;
        NetworkManager.Inst.InitNet();
        var peer = listener.AcceptSocket();
        (peer.NoDelay, peer.ReceiveTimeout) = (true, 120_000);
        return peer;
    }

    /// <summary>
    /// The length counts the command and the UTF-8 bytes but not its own 4 bytes, so an empty text
    /// gives a length of 4.
    /// </summary>
    private static byte[] Frame(int command, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return [.. BitConverter.GetBytes(4 + bytes.Length), .. BitConverter.GetBytes(command), .. bytes];
    }

    /// <summary>
    /// Waits in real time, since the socket does not follow the stage's clock; running out of time
    /// fails the test.
    /// </summary>
    private static void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, 2.Minutes()));

    private static string[] Errors(Stage stage) =>
        [.. stage.Log.Where(entry => entry.Type == LogType.Error).Select(entry => entry.Text)];
}
