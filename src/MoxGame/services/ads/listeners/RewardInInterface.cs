/*
 * Carries a rewarded video's events to the main thread, where they act on the request parked in
 * RewardAd.
 */
namespace MoxGame;

/// <summary>Hears from the ad SDK what happens to a rewarded video.</summary>
public sealed class RewardInInterface() : AdListener("com.bytedance.msdk.api.v2.ad.reward.GMRewardedAdListener")
{
    public void onRewardedAdShow() { }

    public void onRewardClick() => MainThread.Post(static () =>
    {
        // Tested before ReportFirstClick, which sets the flag; in the other order the server would
        // not hear of the click.
        if (!RewardAd.thisADisClick)
        {
            RequestWeb.RewardVideoOnClick();
        }

        ReportFirstClick(ref RewardAd.thisADisClick, sEventType.OnRewardAdClick);
    });

    public void onRewardVerify(object? reward) => MainThread.Post(static () =>
    {
        Log.E("激励视频验证通过");
        RequestWeb.RewardVideoOnReward();
    });

    public void onRewardedAdClosed() => MainThread.Post(static () =>
    {
        ADMgr.thisAdGetReward = true;
        // Check takes the failure notice with it, so a later ReportFailure for this request does
        // nothing.
        RewardAd.Check();
        RewardAd.loadVideo(true);
    });

    public void onRewardedAdShowFail(object? error) => MainThread.Post(static () =>
    {
        Log.E("激励视频展示失败");
        RewardAd.ReportFailure();
    });
}
