/*
 * Builds the address of each server request from the base address, a short code and an open
 * `verifyinfo` parameter. The properties assemble their text at every read, but all share the one
 * `BaseUrl`, so the first endpoint read settles the server for the rest of the run.
 */
namespace MoxGame;

/// <summary>The game server's endpoints. The identity JSON follows each address directly.</summary>
public static class SAccount
{
    /// <summary>Fixed at its first use, so the development type must be final by then.</summary>
    public static string BaseUrl => field ??= Global.DevolopType == DevelopType.Release
        ? ProjectIDUtil.ProjectID.ReleaseUri
        : ProjectIDUtil.ProjectID.DebugUri;

    public static string postUserInfoRegister => Endpoint("DGG");
    public static string postUserInfo => Endpoint("DSA");
    public static string postUserInfoWithDraw => Endpoint("XCz");
    /// <summary>
    /// Takes the usual identity only once client data exists; before that, `RequestGameConfig`
    /// appends `GetGameConfigNoLocalData` instead.
    /// </summary>
    public static string requestGameConfigurationSheet => Endpoint("vxd");
    public static string requestGameData => Endpoint("rwq");
    public static string normalGetRed => Endpoint("fas");
    public static string normalGetRes => Endpoint("bfc");
    public static string requestTXConfigSheet => Endpoint("wqf");
    public static string withDrawal => Endpoint("DDV");
    public static string rewardVideoCheck => Endpoint("XVX");
    public static string getTXData => Endpoint("BNW");
    public static string getSelfTXData => Endpoint("VXZ");
    public static string record => Endpoint("QAV");
    public static string refreshOnlineTime => Endpoint("KYJ");
    public static string moveTxPotRed => Endpoint("REQ");
    public static string save => Endpoint("NMJ");
    public static string gameGuide2000 => Endpoint("OIU");
    /// <summary>
    /// Must be asked before the next two: its reply sets the `skey` that both of them send back.
    /// </summary>
    public static string rewardVideoFirst => Endpoint("5YH");
    public static string rewardVideoClick => Endpoint("BGQ");
    public static string rewardVideoOnReward => Endpoint("QW1");
    public static string getJBPData => Endpoint("NUI");
    public static string normalDoSign => Endpoint("gn5");
    public static string GetSignData => Endpoint("egw");
    public static string GetWalkThrough => Endpoint("hr4");
    public static string GuideSkip => Endpoint("VEQ");
    public static string CheckAdult => Endpoint("jkl");
    public static string FailReward => Endpoint("rew");

    /// <summary>
    /// Ends in an open value, so the identity must come first and further pairs must start with
    /// "&amp;", as in `NMJ?verifyinfo=`, then the identity, then `&amp;data=`.
    /// </summary>
    private static string Endpoint(string code) => $"{BaseUrl}{code}?verifyinfo=";
}
