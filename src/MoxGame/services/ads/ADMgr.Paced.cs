/*
 * Passes requests for interstitials, full-screen ads and banners to one lasting object per kind,
 * each holding its own play and clear rules. Rules must be registered before the first request,
 * because the play check fails without them. The tutorial check for the first two kinds is made
 * here, while BannerMgr makes its own.
 */
namespace MoxGame;

// The ads that the player does not ask for. None of them shows before the main tutorial is finished.
public static partial class ADMgr
{
    private static readonly InterstitialAd m_InterstitialAd = new();
    private static readonly QuanpinAD m_QuanpinAD = new();
    /// <summary>
    /// Holds the open panels, the last height and the long-or-middle turn, so banner calls must
    /// share this instance.
    /// </summary>
    private static readonly BannerMgr m_BannerMgr = new();

    /// <inheritdoc cref="ICustomParamsCallBack.SetADPlayRuleListener"/>
    public static void AddQuanPingADPlayRuleListener(Delegate playRule, Delegate clearRule) =>
        m_QuanpinAD.SetADPlayRuleListener(playRule, clearRule);

    /// <inheritdoc cref="ICustomParamsCallBack.SetADPlayRuleListener"/>
    public static void AddIntADPlayRuleListener(Delegate playRule, Delegate clearRule) =>
        m_InterstitialAd.SetADPlayRuleListener(playRule, clearRule);

    /// <inheritdoc cref="ICustomParamsCallBack.SetADPlayRuleListener"/>
    public static void AddBannerADPlayRuleListener(Delegate playRule, Delegate clearRule) =>
        m_BannerMgr.SetADPlayRuleListener(playRule, clearRule);

    public static void PlayADInt(params object?[] datas)
    {
        if (GuideController.HasGuide)
        {
            m_InterstitialAd.ShowIntersitial(datas);
        }
    }

    public static void PlayADQuanpin(params object?[] datas)
    {
        if (GuideController.HasGuide)
        {
            m_QuanpinAD.PlayQuanpinAD(datas);
        }
    }

    /// <summary>
    /// The outputs are set at once, but bg moves only after the banner is reported shown. The datas
    /// need at least as many values as the larger rule takes: a two-object rule gets the first two.
    /// </summary>
    public static void SwitchBannerWithLong(
        out int height, out BannerPos bannerPos, bool isMove, float SourcePosY, Transform? bg, params object?[] datas)
        => m_BannerMgr.ShowBanner(BannerType.Long, out height, out bannerPos, isMove, bg, SourcePosY, datas);

    public static void SwitchBannerWithMid(
        out int height, out BannerPos bannerPos, bool isMove, float SourcePosY, Transform? bg, params object?[] datas)
        => m_BannerMgr.ShowBanner(BannerType.Mid, out height, out bannerPos, isMove, bg, SourcePosY, datas);

    /// <summary>
    /// The first accepted request gets Long and the next Mid; a refused one does not use up the
    /// turn.
    /// </summary>
    public static void PlayBannerWithLongORMid(
        out int height, out BannerPos bannerPos, bool isMove, float SourcePosY, Transform? bg, params object?[] datas)
        => m_BannerMgr.ShowBanner(BannerType.LongOrMid, out height, out bannerPos, isMove, bg, SourcePosY, datas);

    /// <inheritdoc cref="BannerMgr.Closed"/>
    public static void BannerClosed() => m_BannerMgr.Closed();

    /// <summary>
    /// Hiding also loads the next banner, so without this check closing a dialog that had none
    /// would start a needless load.
    /// </summary>
    public static void HideBanner(bool isClean)
    {
        if (m_BannerMgr.HasBanner)
        {
            m_BannerMgr.HideBanner(isClean);
        }
    }

    /// <summary>
    /// The height chooses which banner is loaded next; the removal itself takes no height.
    /// </summary>
    public static void HideBanner(BannerHeightType height, bool isClean)
    {
        if (m_BannerMgr.HasBanner)
        {
            m_BannerMgr.HideBanner(height, isClean);
        }
    }
}
