/*
 * Forwards ad requests to Java methods by name, so the strings and the argument order must match
 * the Java side. Initialisation goes through the application object and everything else through
 * the game activity. For each kind, a load comes before a show, with readiness checked between
 * them: banners use a flag kept here, the other kinds ask Java.
 */
namespace MoxGame;

/// <summary>The calls into the ad SDK on the Android side. Their outcomes come back through the ad listeners.</summary>
public static class GromoreAsApi
{
    /// <summary>
    /// Fetched again on each use, so no activity reference is kept here.
    /// </summary>
    private static JavaObject Activity => Game2AsBridge.getGameActInstance();

    public static void initSDK(string qd)
    {
        Log.I(GromoreID.AppId + "======" + GromoreID.AppName);
        Game2AsBridge.GetAppcation()
            .Call("InitGroMoreSdk", Activity, qd, GromoreID.AppId, GromoreID.AppName, Log.IsLog);
    }

    /// <summary>Banners.</summary>
    public static class BannerAsApi
    {
        /// <summary>
        /// The side code is the first argument of showBannerAd and must agree with Java, or banners
        /// appear at the wrong edge.
        /// </summary>
        private const int Bottom = 0;
        private const int Top = 1;

        /// <summary>Kept by the banner listeners; one flag for all heights.</summary>
        public static bool isBannerReady;

        /// <summary>
        /// On a screen 1080 wide, BannerAd passes 1080 by 720 for Long and 1080 by 540 for Mid.
        /// </summary>
        public static void LoadBanner(string bannerID, int width, int height) =>
            Activity.Call("GoBanner", bannerID, width, height);

        public static void ShowTopBanner(int height) => Activity.Call("showBannerAd", Top, height);

        public static void ShowBottomBanner(int height) => Activity.Call("showBannerAd", Bottom, height);

        public static void CleanBanner() => Activity.Call("clearStatus");
    }

    /// <summary>Interstitials and full-screen (QuanPing) ads.</summary>
    public static class InterstitialFullAsApi
    {
        public static void LoadInterstitialFull() => Activity.Call("GoInterstitialFull", GromoreID.IntIDTopOn);

        public static void ShowInterstitialFull() => Activity.Call("showInterFullAd");

        public static bool InterstitialADIsReady() => Activity.Call<bool>("isInterstitialReady");

        /// <summary>
        /// Full-screen ads use the Java methods ending in 2, so load, show and readiness must stay
        /// within that set.
        /// </summary>
        public static void LoadQuanPing() => Activity.Call("GoInterstitialFull2", GromoreID.QuanPingIDTopOn);

        public static void ShowQuanPing() => Activity.Call("showInterFullAd2");

        public static bool InterstitialADQuanPingIsReady() => Activity.Call<bool>("isInterstitialReady2");
    }

    /// <summary>Rewarded videos.</summary>
    public static class RewardAsApi
    {
        /// <summary>
        /// The placement is named only at loading; showing and the readiness query carry no ID.
        /// </summary>
        public static void LoadAdReward() => Activity.Call("GoReward", GromoreID.RewardIDGromore);

        public static void ShowAdReward() => Activity.Call("showRewardAd");

        public static bool RewardADIsReady() => Activity.Call<bool>("isRewardReady");
    }
}
