using System.Text;

namespace MoxGame;

/// <summary>What ties one build to its channel, its WeChat app, its ad placements and its servers.</summary>
public sealed class ProjectID : IAsset<ProjectID>
{
    public string channel = "";
    public string m_wxAppID = "";
    public string m_wxAppSecret = "";

    /// <summary>The ad SDK's app id, in decimal digits.</summary>
    public string gromoreAPPID = "";

    public string gromoreAPPName = "";
    public string rewardID = "";
    public string interstitialID = "";

    /// <summary>The full-screen placement.</summary>
    public string quanPingID = "";

    public List<BannerInfo> bannerInfo = [];
    public string DebugUri = "";
    public string ReleaseUri = "";
    public string YM_APP_KEY = "";
    public string OpenInstall_APP_KEY = "";
    public string YM_Message = "";
    public string YM_Master = "";

    /// <summary>The avatar of the internal build's accounts; a relative address lies on the game server.</summary>
    public string InternalHeadUri = "";

    public string InternalPort = "";
    public Dictionary<string, string> bannerMap = [];

    // The asset is the enciphered table itself: a second, plain copy would give the app secret away.
    static string IAsset<ProjectID>.Extension => TextAsset.Extension;

    static ProjectID IAsset<ProjectID>.Read(AssetStore store, string path, byte[] bytes) =>
        Decipher(Encoding.UTF8.GetString(bytes));

    /// <summary>The banner placements by height. An unknown or repeated height throws.</summary>
    public Dictionary<BannerHeightType, string> GetbannerInfo() => Global.readIDType switch
    {
        ReadIDType.ASSET => bannerInfo.ToDictionary(info => (BannerHeightType)info.bannerType, info => info.bannerID),
        ReadIDType.JSON => bannerMap.ToDictionary(pair => Enum.Parse<BannerHeightType>(pair.Key), pair => pair.Value),
        _ => [],
    };

    internal static ProjectID Decipher(string stored) =>
        LayeredText.Decipher(stored) is { } json ? JsonReaderUtil.JsonToData<ProjectID>(json) : new ProjectID();
}
