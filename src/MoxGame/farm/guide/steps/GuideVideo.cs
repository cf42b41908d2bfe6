namespace MoxGame;

/// <summary>
/// A step at which the player watches a video or gives it up. Frames run on during a video, so its reward often comes
/// after the step has timed out; whichever reward comes first moves the tutorial on, once.
/// </summary>
/// <param name="center">The tutorial.</param>
/// <param name="step">The step that asks for the video.</param>
/// <param name="eventType">The video's event.</param>
/// <param name="kind">Whether the reward flow shows the video's reward.</param>
/// <param name="onWatched">Shows what follows the video.</param>
/// <param name="onGivenUp">Shows what follows giving up.</param>
public sealed class GuideVideo(
    GuideCenter center,
    GuideID step,
    sEventType eventType,
    VideoRewardCallBackType kind,
    Action<RewardVideoCheckBack> onWatched,
    HttpSendDataCallBack onGivenUp)
{
    private const float GiveUpDelay = 0.85f;

    private bool _isGivingUp;
    private bool _hasWaitedAgain;
    private bool _isSettled;

    private GuideController Controller => center.Controller;

    /// <summary>Points at the video button, and a moment later lets the give-up button work.</summary>
    public async Task Offer(Button watch, Image? giveUp)
    {
        Controller.SetGuideBtnPos(watch.Transform);
        giveUp?.Object.Active = true;
        await WaitForSecondsUtil.WaitForTaskDailyTime(GiveUpDelay);
        giveUp?.GetComponent<Button>().ButtonAction(GiveUp);
    }

    /// <summary>The step. It never advances by its answer: the reward does that, whenever it comes.</summary>
    public async Task<bool> Watch(string guideMsg)
    {
        DebugExtend.LogE(eventType, $" Step {(int)step}");

        // A slow reward gets a second wait rather than a second video; after that it is taken to be lost.
        _hasWaitedAgain = center.IsVideoPending && !_hasWaitedAgain;
        if (!_hasWaitedAgain)
        {
            center.IsVideoPending = true;
            if (!ADMgr.PlayAD(eventType, kind, Reward, onFailure: Lose))
            {
                Lose();
            }
        }

        await Wait.Until(center.CheckTimeOut);
        Log.I(Controller.GuideTimeOut
            ? "跳出 WaitUntil isSuccess 新手引导超时，处理超时情况"
            : "跳出 WaitUntil isSuccess 新手引导正常运行");
        OfferAgain();
        return false;
    }

    /// <summary>Takes the reward of the video.</summary>
    public void Reward(RewardVideoCheckBack reward) => Settle(() => onWatched(reward));

    private void Lose() => center.IsVideoPending = false;

    private void GiveUp()
    {
        if (_isGivingUp || (center.IsVideoPending && !Controller.GuideTimeOut))
        {
            return;
        }

        _isGivingUp = true;
        Controller.guideView.Lock();
        RequestWeb.RequestSkipGuide(
            args => Settle(() => onGivenUp(args)),
            onFailure: () =>
            {
                _isGivingUp = false;
                OfferAgain();
            },
            eventType);
    }

    private void OfferAgain()
    {
        if (!_isSettled && !_isGivingUp)
        {
            Controller.RefreshMask();
        }
    }

    private void Settle(Action showReward)
    {
        if (!_isSettled)
        {
            (_isSettled, center.IsVideoPending) = (true, false);
            Controller.guideView.JumpTo(step + 1);
            Controller.guideView.Start(showReward);
        }
    }
}
