/*
 * Has the server confirm a watched video before its reward is handed out. Both public entry points
 * build an address with CheckUrl and pass it to CheckVideo, which ends in GetVideoCallBack or
 * Fail. The shared HttpManager retry setting is changed for the check, and both endings put it
 * back.
 */
using MoxGame.Internal;

namespace MoxGame;

// The server's check of a watched video.
public static partial class RewardUtil
{
    /// <summary>
    /// Both listeners stay set from one video to the next, until another action or null replaces
    /// them.
    /// </summary>
    private static Action? m_ClearCount;
    private static Action? m_CheckTask;

    /// <summary>Sets the one action that runs after every paid video.</summary>
    public static void AddRewardClearCountListener(Action? action) => m_ClearCount = action;

    /// <summary>Sets the one action that runs last after every paid video.</summary>
    public static void AddCheckTaskListener(Action? action) => m_CheckTask = action;

    /// <summary>Checks the video that has just been closed.</summary>
    public static void CommonVideoReward(
        sEventType eventType,
        VideoRewardCallBackType videoRewardCallBackType,
        Action<RewardVideoCheckBack>? rewardFun,
        Action? onFailure = null)
    {
        Log.E("播放借宿" + RewardAd.adSource + RewardAd.videoID);
        // Reads the RewardAd values at the moment of the call, so call this before another video
        // changes them.
        var url = CheckUrl(eventType, RewardAd.adSource, RewardAd.id, RewardAd.videoID);
        CheckVideo(url, eventType, videoRewardCallBackType, rewardFun, onFailure);
    }

    /// <summary>The same check with fixed values in place of a shown video's.</summary>
    public static void CommonVideoRewardTTT(
        sEventType eventType, VideoRewardCallBackType videoRewardCallBackType, Action<RewardVideoCheckBack>? rewardFun)
    {
        var url = CheckUrl(eventType, "pangle", KeySettings.Current.FixedAdKey, KeySettings.Current.FixedVideoId);
        // With no failure action, a failed check is only logged and the caller is not told.
        CheckVideo(url, eventType, videoRewardCallBackType, rewardFun, onFailure: null);
    }

    private static string CheckUrl(sEventType eventType, string adSource, string key, string videoId) =>
        $"{SAccount.rewardVideoCheck}{Identity}&Type={eventType}&ADSource={adSource}&Time={TimeUtil.GetTimeStamp()}"
        + $"&key={key}&VideoID={videoId}&skey={RequestWeb.skey}&sign={KeySettings.Current.Sign}";

    private static void CheckVideo(
        string url,
        sEventType eventType,
        VideoRewardCallBackType kind,
        Action<RewardVideoCheckBack>? rewardFun,
        Action? onFailure)
    {
        // The table is read only when Request answers without the web.
        var simulation = eventType == sEventType.PieceFirstVideo
            ? Paths.Simulation_RewardVideoCheckGuideGaoJi
            : Paths.Simulation_RewardVideoCheck;

        // A check is sent once only.
        HttpManager.Inst.Retry = -1;
        // Retry must be set before this call: without the web the reply arrives inside Request,
        // and its handler restores the setting. Set afterwards, -1 would remain.
        Request<RewardVideoCheckBack>(
            url,
            () => ReadConfigurationTable.ConfigurationTable2Json<RewardVideoCheckBack>(simulation),
            GetVideoCallBack,
            Fail,
            needHead: true);

        void GetVideoCallBack(RewardVideoCheckBack reward)
        {
            // Restored first, so that requests started by the steps below use the normal retry
            // setting.
            HttpManager.Inst.Retry = Global.Retry;
            Log.E("===========" + reward.Red.ToSelfString());
            Global.rewardRedCount = reward.RewardRedCount.ToInt();
            Global.dailyVideoCount = reward.DailyVideoCount.ToInt();
            Game2AsBridge.OnGameADFinishPlay();
            // Runs after the two global counts are updated, so the caller's action sees the new
            // values, and before the reward is shown.
            rewardFun?.Invoke(reward);
            SendUserEventType(eventType, true);
            CustomRewardCallType(reward, kind);
            m_ClearCount?.Invoke();
            m_CheckTask?.Invoke();
        }

        // Also reached when the reply cannot be read as a record, since Request treats null as a
        // failure.
        void Fail()
        {
            HttpManager.Inst.Retry = Global.Retry;
            Log.I("因网络原因，获取奖励失败，请确保网络正常并稍后重试");
            onFailure?.Invoke();
        }
    }

    /// <summary>
    /// Kinds other than Common and XFC show nothing here, leaving the display to rewardFun.
    /// </summary>
    private static void CustomRewardCallType(RewardVideoCheckBack reward, VideoRewardCallBackType kind)
    {
        // The floating envelope's own view would push the internal game view off its layer.
        if (kind == VideoRewardCallBackType.Common || (kind == VideoRewardCallBackType.XFC && InternalBuild.IsOn))
        {
            ShowReward(reward, RewardType.VideoRewardData);
        }
        else if (kind == VideoRewardCallBackType.XFC)
        {
            // Unlike ShowReward, this path queues the view without first testing whether the
            // reward holds anything.
            RewardQueue.Show(() => GameViewTool.Inst.ShowRewardXFC(reward, RewardType.VideoRewardData));
        }
    }
}
