using System.Runtime.Serialization;
using System.Xml;

namespace MoxGame;

/// <summary>Serialises objects to bytes.</summary>
public static class ByteTool
{
    public static byte[] Object2Bytes(object data)
    {
        using var stream = new MemoryStream();
        using (var writer = XmlDictionaryWriter.CreateBinaryWriter(stream))
        {
            new DataContractSerializer(data.GetType()).WriteObject(writer, data);
        }

        return stream.ToArray();
    }
}
