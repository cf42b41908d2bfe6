namespace MoxGame;

/// <summary>Loads, shows and removes banners on the phone side.</summary>
public sealed class BannerAd
{
    /// <summary>A click on the banner now shown has been reported.</summary>
    public static bool thisADisClick;

    private static readonly Dictionary<string, bool> isSuccessCallBackCompleted = [];

    public static int CalBannerHeight(BannerHeightType key) => key switch
    {
        BannerHeightType.Long => (int)(Screen.Width / 1.5f),
        BannerHeightType.Mid => Screen.Width / 2,
        _ => 300,
    };

    /// <summary>Draws the side of a banner: <paramref name="index"/> in ten go to the top.</summary>
    public static bool IsTopBanner(int index)
    {
        var draw = RandomSystemUtil.RandomSeedEnhanced(1, 10);
        Log.I(draw + "Banner比例");
        return !InternalVersionData.InternalMode && draw <= index;
    }

    public static bool CheckBannerLoadCompleted(string id) => isSuccessCallBackCompleted.GetValueOrDefault(id);

    public static void SetBannerLoadCompleted(string id, bool completed)
    {
        if (isSuccessCallBackCompleted.ContainsKey(id))
        {
            isSuccessCallBackCompleted[id] = completed;
        }
    }

    /// <summary>The phone reports loads without their height, so one flag answers for every key.</summary>
    public bool IsBannerReday(BannerHeightType key) => GromoreAsApi.BannerAsApi.isBannerReady;

    public void loadBannerAd(int bannerHeight, string bannerID) =>
        GromoreAsApi.BannerAsApi.LoadBanner(bannerID, Screen.Width, CalBannerHeight((BannerHeightType)bannerHeight));

    public void loadBannerAd(BannerHeightType key)
    {
        if (GromoreID.bannerInfo.TryGetValue(key, out var id))
        {
            loadBannerAd((int)key, id);
        }
    }

    public void ShowTopBanner(BannerHeightType key) => GromoreAsApi.BannerAsApi.ShowTopBanner(CalBannerHeight(key));

    public void ShowBottomBanner(BannerHeightType key) =>
        GromoreAsApi.BannerAsApi.ShowBottomBanner(CalBannerHeight(key));

    /// <summary>Removes the banner and loads the next one of that height.</summary>
    public void HideBanner(BannerHeightType key)
    {
        GromoreAsApi.BannerAsApi.CleanBanner();
        if (ADBase.OpenBanner)
        {
            loadBannerAd(key);
        }
    }

    /// <inheritdoc cref="HideBanner"/>
    public void CleanBanner(BannerHeightType key)
    {
        Log.E("E/AT=**************** CleanBottom ID ::::: " + GromoreID.bannerInfo.GetValueOrDefault(key));
        HideBanner(key);
    }

    /// <summary>Loads one banner of each configured height.</summary>
    public void Init()
    {
        foreach (var (key, id) in GromoreID.bannerInfo)
        {
            isSuccessCallBackCompleted[id] = true;
            loadBannerAd((int)key, id);
        }
    }

    /// <summary>Hears of loads by placement.</summary>
    public sealed class BannerCallback
    {
        public void onAdLoad(string placementId) => Log.I("Developer callback onAdLoad :" + placementId);

        public void onAdLoadFail(string placementId, string code, string message)
        {
            Log.I($"Developer callback onAdLoadFail : : {placementId}--code:{code}--msg:{message}");
            SetBannerLoadCompleted(placementId, true);
        }
    }
}
