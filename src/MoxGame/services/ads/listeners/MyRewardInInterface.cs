namespace MoxGame;

/// <summary>Hears from the app's phone side which video is shown, and when one is closed too early.</summary>
public sealed class MyRewardInInterface() : AdListener("com.qz.push2.MyRewardListener")
{
    public void showAD(string _adsource, string _placementID) => MainThread.Post(() =>
    {
        (RewardAd.adSource, RewardAd.videoID, RewardAd.thisADisClick) = (_adsource, _placementID, false);
        Log.I("adSource=========" + _adsource);
        Log.I("videoID==========" + _placementID);
    });

    public void CloseAdNoReward() => MainThread.Post(static () =>
    {
        Log.I("未得到奖励就关闭广告");
        RewardAd.loadVideo(true);
        RewardAd.ReportFailure();
    });
}
