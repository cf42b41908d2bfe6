namespace MoxGame;

public static partial class RequestWeb
{
    /// <summary>Seconds of frames between two failed-ad reports.</summary>
    private const float consttimeRequestAd = 3;

    /// <summary>The start key of the current video; never logged.</summary>
    public static string skey = "";

    private static bool canRequestFailAD = true;
    private static float timeRequestAd;

    private static string VideoPairs =>
        $"&key={RewardAd.id}&skey={skey}&ADSource={RewardAd.adSource}&VideoID={RewardAd.videoID}";

    /// <summary>Reports an analytics event.</summary>
    public static void Record(sEventType type)
    {
        var url = $"{SAccount.record}{Identity}&Type={type}";
        if (type is >= sEventType.OnBannerAdClick and <= sEventType.OnInterAdShow)
        {
            Send<RefreshClickEvent>(url, CallBackFunInterBanner);
        }
        else
        {
            Send<DataBase>(type == sEventType.OnRewardAdClick ? $"{url}&VideoID={RewardAd.videoID}" : url);
        }
    }

    /// <summary>Asks for a start key. The video is shown only once the server has given one.</summary>
    public static void RewardVideoFirst(Action? onFailure = null) => Send<RewardVideoFirst>(
        $"{SAccount.rewardVideoFirst}{Identity}&adId={RewardAd.id}", RewardVideoFirstCb, onFailure);

    public static void RewardVideoOnClick() => Send<DataBase>(SAccount.rewardVideoClick + Identity + VideoPairs);

    public static void RewardVideoOnReward() => Send<DataBase>(SAccount.rewardVideoOnReward + Identity + VideoPairs);

    /// <summary>Reports that no ad was ready. Reports that come too soon after another are dropped.</summary>
    public static void RequestFailReward()
    {
        if (GuideController.HasGuide && canRequestFailAD)
        {
            ObservableMgr.RegisterRefreshUpdateFun(IsCanRequestFailAD);
            Send<DataBase>(SAccount.FailReward + LoginIdentity);
            (canRequestFailAD, timeRequestAd) = (false, 0);
        }
    }

    private static void IsCanRequestFailAD()
    {
        timeRequestAd += Time.Delta;
        if (timeRequestAd >= consttimeRequestAd)
        {
            ObservableMgr.RemoveRefreshUpdateFun(IsCanRequestFailAD);
            canRequestFailAD = true;
        }
    }

    private static void RewardVideoFirstCb(HttpCallBackArgs args)
    {
        skey = (args.Json2T<RewardVideoFirst>()?.skey).ToSelfString();
        Game2AsBridge.OnGameADStartPlay();
        GromoreAsApi.RewardAsApi.ShowAdReward();
    }

    private static void CallBackFunInterBanner(HttpCallBackArgs args)
    {
        if (args.Json2T<RefreshClickEvent>() is { } switches)
        {
            Global.userData.sUserData.BannerStatus = switches.BannerStatus;
            Global.userData.sUserData.InterStatus = switches.InterStatus;
        }
    }
}
