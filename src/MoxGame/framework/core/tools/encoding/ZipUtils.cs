using System.IO.Compression;
using System.Text;

namespace MoxGame;

/// <summary>Compresses bytes with gzip, and texts to the Base64 of that.</summary>
public static class ZipUtils
{
    public static byte[] Compress(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
        {
            gzip.Write(bytes);
        }

        return packed.ToArray();
    }

    public static byte[] Decompress(byte[] bytes)
    {
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        gzip.CopyTo(plain);
        return plain.ToArray();
    }

    public static string CompressString(string text) => Convert.ToBase64String(Compress(Encoding.UTF8.GetBytes(text)));

    public static string DecompressString(string text) =>
        Encoding.UTF8.GetString(Decompress(Convert.FromBase64String(text)));
}
