namespace MoxGame.Peltrix;

/// <summary>A cached resource file and its version, which outlives the run in the key-value store.</summary>
public class UFileInfo
{
    private string _version = "";

    public UFileInfo(string name, string version)
    {
        this.name = name;
        this.version = version;
    }

    public string name;

    public string version
    {
        get => _version;
        set
        {
            _version = value;
            KeyValueStore.SetString("v" + name, value);
        }
    }

    /// <summary>The stored version of a file; empty when there is none.</summary>
    public static string CachedVersion(string name) => KeyValueStore.GetString("v" + name);
}
