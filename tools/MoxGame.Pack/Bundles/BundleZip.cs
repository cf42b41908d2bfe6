using System.IO.Compression;

namespace MoxGame.Pack.Bundles;

/// <summary>
/// Packs a bundle or an update package. The same entries always give the same bytes, so a version changes only with
/// them.
/// </summary>
public static class BundleZip
{
    private static readonly DateTimeOffset Stamp = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Make(IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, content) in entries.OrderBy(entry => entry.Name, StringComparer.Ordinal))
            {
                var entry = zip.CreateEntry(name, name.EndsWith(".png", StringComparison.Ordinal)
                    ? CompressionLevel.NoCompression
                    : CompressionLevel.Optimal);
                entry.LastWriteTime = Stamp;
                using var stream = entry.Open();
                stream.Write(content);
            }
        }

        return bytes.ToArray();
    }
}
