using System.IO.Compression;
using MoxGame.Peltrix;

namespace MoxGame.Tests;

/// <summary>The server's update folder as the content build makes it, and ways to spoil it.</summary>
public static class UpdateFolder
{
    public const string Package = "ResUpdate";

    public static string Built => Path.Combine(AppContext.BaseDirectory, "content", "update");

    /// <summary>Puts the built update folder's files into the folder, in place of what was there.</summary>
    public static void Restore(string folder)
    {
        foreach (var file in Directory.GetFiles(folder))
        {
            File.Delete(file);
        }

        foreach (var file in Directory.GetFiles(Built))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }
    }

    /// <summary>Replaces the package and its setting; the entries are written as given.</summary>
    public static void Offer(string folder, string version, IEnumerable<(string Name, byte[] Bytes)> entries, string name = Package)
    {
        var zip = Zip(entries);
        File.WriteAllBytes(Path.Combine(folder, name + ".zip"), zip);
        Offer(folder, version, name, zip.Length);
    }

    public static void Offer(string folder, string version, string name, long size) => VerFileLoad.Write(
        Path.Combine(folder, "hotSetting.txt"),
        new ResUpdateZip { version = version, name = name, size = size.ToString(System.Globalization.CultureInfo.InvariantCulture) });

    /// <summary>The entries of the built update package.</summary>
    public static List<(string Name, byte[] Bytes)> BuiltEntries()
    {
        using var archive = ZipFile.OpenRead(Path.Combine(Built, Package + ".zip"));
        return [.. archive.Entries.Select(static entry => (entry.FullName, Read(entry)))];
    }

    public static byte[] Zip(IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        using var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                using var stream = archive.CreateEntry(name).Open();
                stream.Write(bytes);
            }
        }

        return memory.ToArray();
    }

    private static byte[] Read(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
