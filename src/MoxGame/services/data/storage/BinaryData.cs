/*
 * Stores records through DataContractSerializer as binary XML. Both methods log failures: a read
 * then gives null, while a failed save is not reported to its caller.
 */
using System.Runtime.Serialization;
using System.Xml;

namespace MoxGame;

/// <summary>A store that keeps a record in the framework's binary form, not enciphered.</summary>
public sealed class BinaryData : IData
{
    public T? ReadData<T>(string path) where T : class
    {
        try
        {
            // Maximum quotas keep the reader's default size limits from rejecting a large record.
            using var reader =
                XmlDictionaryReader.CreateBinaryReader(File.ReadAllBytes(path), XmlDictionaryReaderQuotas.Max);
            return (T?)new DataContractSerializer(typeof(T)).ReadObject(reader);
        }
        catch (Exception error) when (error is SerializationException or XmlException || FileStore.IsFailure(error))
        {
            Log.E("The record cannot be read: " + error.Message);
            return null;
        }
    }

    public void SaveData<T>(string path, T t) where T : class
    {
        try
        {
            // The record is serialized in memory first, so one that cannot be serialized never
            // reaches the file.
            using var bytes = new MemoryStream();
            // The inner block must end before ToArray, because disposing the writer flushes its
            // buffer.
            using (var writer = XmlDictionaryWriter.CreateBinaryWriter(bytes))
            {
                new DataContractSerializer(typeof(T)).WriteObject(writer, t);
            }

            AtomicFile.Write(path, bytes.ToArray());
            Log.I("成功存储 path: " + path);
        }
        catch (Exception error)
        {
            Log.E("存储失败----" + error.Message);
        }
    }
}
