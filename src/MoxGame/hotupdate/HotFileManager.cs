namespace MoxGame.Peltrix;

/// <summary>The versions of the resource files in the bundle folder.</summary>
public class HotFileManager : NormalSingleton<HotFileManager>
{
    /// <summary>Names with forward slashes only.</summary>
    public Dictionary<string, UFileInfo> dFiles = [];

    /// <summary>The file's entry; a file met for the first time is versioned by its digest. None when absent.</summary>
    public UFileInfo? OnGetFile(string name)
    {
        name = Normalise(name);
        if (dFiles.TryGetValue(name, out var known))
        {
            return known;
        }

        var path = HotUtil.ConfigSaveDir + name;
        if (!File.Exists(path))
        {
            return null;
        }

        var version = UFileInfo.CachedVersion(name);
        var entry = new UFileInfo(name, version.Length > 0 ? version : HotUtil.GetMD5HashFromFile(path));
        dFiles[name] = entry;
        return entry;
    }

    public void OnAddFile(string name, string version)
    {
        name = Normalise(name);
        dFiles[name] = new UFileInfo(name, version);
    }

    /// <summary>Forgets the entry; its stored version stays.</summary>
    public void OnRemoveFile(string name) => dFiles.Remove(Normalise(name));

    private static string Normalise(string name) => name.Replace('\\', '/');
}
