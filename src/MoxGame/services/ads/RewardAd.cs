namespace MoxGame;

/// <summary>The rewarded video: its loading, the one pending request, and the video on screen.</summary>
public static class RewardAd
{
    /// <summary>The ad network that served the video now shown.</summary>
    public static string adSource = "";

    /// <summary>The placement of the video now shown.</summary>
    public static string videoID = "";

    /// <summary>The id under which the server knows the current video.</summary>
    public static string id = "";

    /// <summary>A click on the video now shown has been reported.</summary>
    public static bool thisADisClick;

    private static bool canLoadRewardAd = true;
    private static string? mPlacementId_rewardvideo_all;
    private static sEventType type;
    private static VideoRewardCallBackType videoRewardCallBackType;
    private static Action<RewardVideoCheckBack>? serveBackData;
    private static Action? _onFailure;

    /// <summary>Loads a video: at once when <paramref name="isPlayAfterLoad"/>, else at the server's pace.</summary>
    public static void loadVideo(bool isPlayAfterLoad)
    {
        if (!isPlayAfterLoad)
        {
            if (!canLoadRewardAd)
            {
                return;
            }

            ShutLoadGate().Forget();
            Log.I("加载激励");
        }

        mPlacementId_rewardvideo_all ??= GromoreID.RewardIDGromore;
        GromoreAsApi.RewardAsApi.LoadAdReward();
    }

    public static bool hasAdReady() => GromoreAsApi.RewardAsApi.RewardADIsReady();

    /// <summary>Parks the request in place of any earlier one.</summary>
    public static void GetRewardADConfig(
        sEventType type,
        VideoRewardCallBackType videoRewardCallBackType,
        Action<RewardVideoCheckBack>? serveBackData,
        Action? onFailure = null)
    {
        RewardAd.type = type;
        RewardAd.videoRewardCallBackType = videoRewardCallBackType;
        RewardAd.serveBackData = serveBackData;
        _onFailure = onFailure;
    }

    /// <summary>Asks the server to start the video; its reply shows it.</summary>
    public static void ShowReward()
    {
        id = MD5Encrypt.Md5(mPlacementId_rewardvideo_all + TimeUtil.GetTimeStamp().ToSelfString());
        RequestWeb.RewardVideoFirst(ReportFailure);
        if (!Global.RequestWeb)
        {
            // The request has been dropped without a word, so no video will start.
            MainThread.Post(ReportFailure);
        }
    }

    /// <summary>Hands the pending request to the server's check, which decides how it ends.</summary>
    internal static void Check() =>
        RewardUtil.CommonVideoReward(type, videoRewardCallBackType, serveBackData, TakeFailureNotice());

    /// <summary>Tells the pending request's caller, once, that no reward will come.</summary>
    internal static void ReportFailure() => TakeFailureNotice()?.Invoke();

    private static Action? TakeFailureNotice()
    {
        var notice = _onFailure;
        _onFailure = null;
        return notice;
    }

    private static async Task ShutLoadGate()
    {
        canLoadRewardAd = false;
        await Wait.Seconds(Global.gameConfig.cCustomerInv.ToInt());
        canLoadRewardAd = true;
    }
}
