namespace MoxGame;

/// <summary>The ids under which the ad platform knows this app and its placements.</summary>
public static class GromoreID
{
    public static readonly Dictionary<string, string> customData = new() { ["quality"] = "", ["riskLevel"] = "" };

    public static string AppId => ProjectIDUtil.ProjectID.gromoreAPPID;

    public static string AppName => ProjectIDUtil.ProjectID.gromoreAPPName;

    public static Dictionary<BannerHeightType, string> bannerInfo => field ??= ProjectIDUtil.ProjectID.GetbannerInfo();

    /// <summary>The interstitial placement.</summary>
    public static string IntIDTopOn => ProjectIDUtil.ProjectID.interstitialID;

    /// <summary>The full-screen placement.</summary>
    public static string QuanPingIDTopOn => ProjectIDUtil.ProjectID.quanPingID;

    /// <summary>The rewarded placement.</summary>
    public static string RewardIDGromore => GetRewardIDTopOn();

    // In a release the server may give each player a placement of their own.
    private static string GetRewardIDTopOn() =>
        Global.DevolopType == DevelopType.Release && !Global.local_gameConfig.isUseLocalAD_ID
        && Global.userData.sUserData.PositionId is { } assigned
            ? assigned.ToSelfString()
            : ProjectIDUtil.ProjectID.rewardID;
}
