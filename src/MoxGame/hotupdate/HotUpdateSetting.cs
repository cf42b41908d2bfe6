namespace MoxGame.Peltrix;

/// <summary>The state of one hot-update run, and the folders where its files live.</summary>
public class HotUpdateSetting
{
    public Setting setting = new();

    /// <summary>The remote version list as last loaded.</summary>
    public List<VerConfig> verNetConfigs = [];

    public VerLocalConfig verLocalConfig = new();

    public ResUpdateZip resLocalUpdateZipConfig = new();

    public ResUpdateZip resNetUpdateZipConfig = new();

    /// <summary>Whether the hot assembly may come from the cache or the remote server.</summary>
    public static bool needUpdate;

    /// <summary>Unpacked resources, the local version list and the files of the per-file update.</summary>
    public static string localDir => App.DataPath + HotUtil.GetPlatformFolder;

    /// <summary>The local package setting and the downloaded update package.</summary>
    public static string localSettingDir => localDir + "/s";

    /// <summary>Setting files just downloaded; removed when the app quits.</summary>
    public static string netResDir => localDir + "/net";

    /// <summary>The cached hot script assembly.</summary>
    public static string dllLocalResDir => localDir + "/peltrix";

    /// <summary>Where the remote server is.</summary>
    public sealed class Setting
    {
        /// <summary>Always ends in "/".</summary>
        public string remoteUri = "";
    }
}
