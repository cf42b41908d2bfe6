/*
 * Turns the server's settings into replies that tell the game which ads, windows and offers to
 * use, and changes no state. GameConfiguration is answered without a player, so it rests on the
 * request and the settings alone, while AdSwitches gets an identified player's call. UpdateFor
 * decides on the update offer, and Describe shapes each window of the AutoOpen setting.
 */
namespace MoxGame.Server;

/// <summary>The switches and rates by which the server steers the game.</summary>
internal static class ConfigurationEndpoints
{
    /// <summary>
    /// Sent as viewStatu: an entry without conditions gets 1, and one with conditions gets 2.
    /// </summary>
    private const int OpenOnce = 1;
    private const int OpenOnCondition = 2;

    public static object GameConfiguration(GameRequest request, ServerSettings settings)
    {
        // Null means no update: the success flag is then off, and msg and apk_url are empty.
        var update = UpdateFor(request, settings.AppUpdate);
        return new
        {
            msg = update?.Message ?? "",
            cVideoCD = settings.Ads.VideoCooldownSeconds,
            cFarmBannerRate = settings.Ads.BannerRate,
            cNormalSellInterADRate = settings.Ads.InterstitialRate,
            cSuperSellInterADRate = settings.Ads.FullScreenRate,
            success = Flag.Of(update is not null),
            apk_url = update is null ? "" : request.AddressOf(update.Address),
            reward_ad_button_cycletime = settings.Ads.ButtonAnimationSeconds,
            aliyun_protected_open = Flag.Of(settings.RiskControl),
            cShareOpen = Flag.Of(settings.Invitations),
            cTopBannerRate = settings.Ads.TopBannersInTen,
            cRegisterAliyunRiskOpen = Flag.Of(settings.RiskControl),
            cPrivacyOpen = Flag.Of(settings.PrivacyAgreement),
            cShareUrl = request.AddressOf(WebPages.SharePath),
            cOpenUI = new { viewParamsList = settings.AutoOpen.Select(Describe) },
            cCustomerInv = settings.Ads.VideoLoadIntervalSeconds,
        };
    }

    public static object AdSwitches(PlayerCall call) => new
    {
        InterStatus = Flag.Of(call.Settings.Interstitials),
        BannerStatus = Flag.Of(call.Settings.Banners),
    };

    /// <summary>
    /// Versions compare number by number, so 1.9 is older than 1.10. A missing or unreadable
    /// game_ver gets no offer, nor does one equal to or newer than the offered version.
    /// </summary>
    private static AppUpdateOffer? UpdateFor(GameRequest request, AppUpdateOffer? offer) =>
        offer is not null
        && Version.TryParse(request.Identity.TextOrEmpty("game_ver"), out var installed)
        && installed < Version.Parse(offer.Version)
            ? offer
            : null;

    private static object Describe(AutoOpenEntry entry) => new
    {
        viewPath = entry.ViewPath,
        IsFirstOpen = true,
        IsOnCustumOpen = entry.Conditions.Count > 0,
        viewStatu = entry.Conditions.Count > 0 ? OpenOnCondition : OpenOnce,
        m_customConditions = entry.Conditions.Select(condition => new
        {
            customCondition1 = condition.Value,
            customOperator = condition.Operator,
            customCondition2 = condition.Operand,
        }),
    };
}
