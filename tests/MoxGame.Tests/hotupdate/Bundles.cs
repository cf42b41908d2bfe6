using System.IO.Compression;
using MoxGame.Peltrix;
using SkiaSharp;

namespace MoxGame.Tests;

/// <summary>The content build's update bundles, and bundles made on the spot, for the game's bundle loader.</summary>
public static class Bundles
{
    public const string View = "resources/ui/top_ui_up/verupdateview.ruzok";
    public const string Picture = "resources/sprite/updaterocket.ruzok";

    /// <summary>The update folder that the content build makes.</summary>
    public static string Built => Path.Combine(AppContext.BaseDirectory, "content", "update");

    /// <summary>Loads through bundles from the cache folder, as the launcher sets it.</summary>
    public static void Use()
    {
        ComponentTypes.Register(typeof(Global).Assembly);
        Global.loadType = LoadType.ABRes;
        Global.loadLocation = LoadLocation.Cache;
        HotEnvironment.UseAB = true;
    }

    /// <summary>The bundle and those it needs, directly or not, by the built manifest; the manifest bundle too.</summary>
    public static List<string> WithNeeds(string bundle)
    {
        var manifest = AssetBundle.LoadFromFile(Path.Combine(Built, "Res"))!
            .LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!;
        var found = new List<string> { "Res" };
        var pending = new Stack<string>([bundle]);
        while (pending.TryPop(out var next))
        {
            if (!found.Contains(next))
            {
                found.Add(next);
                Array.ForEach(manifest.GetDirectDependencies(next), pending.Push);
            }
        }

        return found;
    }

    /// <summary>Copies built bundles, by their names below the update folder, to a folder laid out alike.</summary>
    public static void Copy(string folder, IEnumerable<string> bundles)
    {
        foreach (var bundle in bundles)
        {
            var target = Path.Combine(folder, bundle);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(Built, bundle), target, overwrite: true);
        }
    }

    public static void Write(string path, params (string Name, byte[] Bytes)[] entries)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (name, bytes) in entries)
        {
            using var stream = zip.CreateEntry(name).Open();
            stream.Write(bytes);
        }
    }

    /// <summary>A plain square picture, told from others by its size.</summary>
    public static byte[] Square(int size)
    {
        using var bitmap = new SKBitmap(size, size);
        bitmap.Erase(SKColors.MediumPurple);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public const string Hint = "更新后才能继续游戏";

    /// <summary>The view's template as built, with another hint.</summary>
    public static byte[] ChangedView(string text)
    {
        using var zip = ZipFile.OpenRead(Path.Combine(Built, View));
        using var reader = new StreamReader(zip.GetEntry("VerUpdateView.xml")!.Open());
        return System.Text.Encoding.UTF8.GetBytes(reader.ReadToEnd().Replace(Hint, text, StringComparison.Ordinal));
    }
}
