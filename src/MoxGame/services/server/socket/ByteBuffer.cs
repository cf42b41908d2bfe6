using System.Buffers.Binary;
using System.Text;

namespace MoxGame.Net;

/// <summary>
/// The payload of a socket message. Integers are little-endian and floating-point numbers big-endian. Texts and byte
/// arrays carry no length, so reading one takes all that is left.
/// </summary>
public sealed class ByteBuffer
{
    private readonly MemoryStream stream;

    /// <summary>An empty buffer to write to.</summary>
    public ByteBuffer() => stream = new MemoryStream();

    /// <summary>A buffer to read received bytes from.</summary>
    public ByteBuffer(byte[] data) => stream = new MemoryStream(data, writable: false);

    /// <summary>How many bytes are still to be read.</summary>
    public int Remaining => (int)(stream.Length - stream.Position);

    private BinaryWriter writer => field ??= new BinaryWriter(stream);

    private BinaryReader reader => field ??= new BinaryReader(stream);

    public void WriteByte(byte value) => writer.Write(value);

    public void WriteShort(short value) => writer.Write(value);

    public void WriteInt(int value) => writer.Write(value);

    public void WriteLong(long value) => writer.Write(value);

    public void WriteFloat(float value) =>
        WriteInt(BinaryPrimitives.ReverseEndianness(BitConverter.SingleToInt32Bits(value)));

    public void WriteDouble(double value) =>
        WriteLong(BinaryPrimitives.ReverseEndianness(BitConverter.DoubleToInt64Bits(value)));

    public void WriteString(string value) => WriteBytes(Encoding.UTF8.GetBytes(value));

    public void WriteBytes(byte[] value) => writer.Write(value);

    public byte ReadByte() => reader.ReadByte();

    public short ReadShort() => reader.ReadInt16();

    public int ReadInt() => reader.ReadInt32();

    public long ReadLong() => reader.ReadInt64();

    public float ReadFloat() => BitConverter.Int32BitsToSingle(BinaryPrimitives.ReverseEndianness(ReadInt()));

    public double ReadDouble() => BitConverter.Int64BitsToDouble(BinaryPrimitives.ReverseEndianness(ReadLong()));

    public string ReadString() => Encoding.UTF8.GetString(ReadBytes());

    public byte[] ReadBytes() => reader.ReadBytes(Remaining);

    public byte[] ToBytes() => stream.ToArray();

    public void Close() => stream.Dispose();
}
