namespace MoxGame;

/// <summary>The one way to advertising for every feature. It decides whether a rewarded video may start.</summary>
public static partial class ADMgr
{
    public const string NOT_ClickAD = "请勿频繁点击广告";

    /// <summary>False from a request until its video has been closed.</summary>
    public static bool thisAdGetReward;

    private static readonly GromoreInit m_GromoreInit = new();
    private static DateTimeOffset lastGetRewardVideoTime;

    public static string AutoOpenViewPath { get; private set; } = "";

    /// <summary>Starts the ads. The listeners must be registered by now, or the first banners load unheard.</summary>
    public static void InitGromore(string channel)
    {
        lastGetRewardVideoTime = Time.UtcNow;
        m_BannerMgr.LoadBanners();
        m_GromoreInit.Init(channel);
    }

    public static void InitAutoOpenViewPath(string viewPath) => AutoOpenViewPath = viewPath;

    /// <summary>Asks for a rewarded video, in place of any pending one. False when it is refused.</summary>
    /// <param name="eventType">What the video is for; the server chooses the reward by it.</param>
    /// <param name="videoRewardCallBackType">Which reward view follows, if any.</param>
    /// <param name="callBack">Runs when the server has paid for this video.</param>
    /// <param name="tipCallBack">Is given the tip of a refusal.</param>
    /// <param name="onFailure">
    /// Runs when an accepted request ends unpaid: the video did not start, was closed early, or failed its check.
    /// </param>
    public static bool PlayAD(
        sEventType eventType,
        VideoRewardCallBackType videoRewardCallBackType,
        Action<RewardVideoCheckBack>? callBack,
        Action<string>? tipCallBack = null,
        Action? onFailure = null)
    {
        thisAdGetReward = false;
        if (Global.rewardRedCount <= 0)
        {
            HandleNoVideosLeft(eventType, tipCallBack);
            return false;
        }

        if (NetWorkUtil.GetNetType() == 0)
        {
            ShowRefusal(TipMsg.Not_Network, tipCallBack);
            return false;
        }

        if (!RewardAd.hasAdReady())
        {
            RequestWeb.RequestFailReward();
            RewardAd.loadVideo(false);
            ShowRefusal(TipMsg.Not_AD, tipCallBack);
            return false;
        }

        RewardAd.GetRewardADConfig(eventType, videoRewardCallBackType, callBack, onFailure);
        return PlayADRew(tipCallBack);
    }

    /// <summary>Starts the pending video unless the cool-down forbids it. Every call renews the cool-down.</summary>
    public static bool PlayADRew(Action<string>? action)
    {
        var elapsed = Time.UtcNow - lastGetRewardVideoTime;
        lastGetRewardVideoTime += elapsed;
        var clockWasSetBack = elapsed < TimeSpan.Zero;
        if (!clockWasSetBack && (long)elapsed.TotalSeconds <= Global.gameConfig.cVideoCD.ToInt())
        {
            ShowRefusal(NOT_ClickAD, action);
            return false;
        }

        RewardAd.ShowReward();
        return true;
    }

    /// <summary>Claims a video's reward without showing one.</summary>
    public static async Task CommonVideoRewardTTTASYNC(
        sEventType eventType, VideoRewardCallBackType videoRewardCallBackType, Action<RewardVideoCheckBack>? callBack)
    {
        await Wait.Seconds(0.5f);
        RequestWeb.RewardVideoOnReward();
        RewardUtil.CommonVideoRewardTTT(eventType, videoRewardCallBackType, callBack);
    }

    /// <inheritdoc cref="RewardUtil.AddRewardClearCountListener"/>
    public static void AddRewardClearCountListener(Action? action) => RewardUtil.AddRewardClearCountListener(action);

    /// <inheritdoc cref="RewardUtil.AddCheckTaskListener"/>
    public static void AddCheckTaskListener(Action? action) => RewardUtil.AddCheckTaskListener(action);

    private static void HandleNoVideosLeft(sEventType eventType, Action<string>? tipCallBack)
    {
        if (TimeUtil.IsOneDay(TimeUtil.loginTime, Time.Now))
        {
            ShowRefusal(TipMsg.Not_AD_Today, tipCallBack);
        }
        else
        {
            RequestWeb.RequestGetUserDataRepeat();
        }

        if (eventType == sEventType.AutoPopUpWin)
        {
            PathErrorTip.Tip(AutoOpenViewPath);
            UIManager.Inst.HideView(AutoOpenViewPath);
        }
    }

    private static void ShowRefusal(string tip, Action<string>? tipCallBack)
    {
        UIManager.Inst.ShowTip(tip);
        tipCallBack?.Invoke(tip);
    }
}
