/*
 * Showing uses up the load, clears the last reward and starts a countdown routine, whose end sets
 * _isRewarded and reports onRewardVerify. Close then picks its report by that flag. Each further
 * show needs a new load first.
 */
using System.Collections;

namespace MoxGame.Phone;

/// <summary>The rewarded video: an animation with a countdown, at whose end the reward is verified.</summary>
internal sealed class RewardedVideo(Transform display, float seconds) : HouseAd(display, "Video")
{
    private const string AdSource = "house";

    private string _placement = "";
    private Routine? _countdown;
    private bool _isRewarded;

    public Listener SdkListener { get; } = new("com.bytedance.msdk.api.v2.ad.reward.GMRewardedAdListener");

    public Listener AppListener { get; } = new("com.qz.push2.MyRewardListener");

    public void Load(bool fills, string placement) => (IsLoaded, _placement) = (fills, placement);

    public void Show()
    {
        if (!TryOpen())
        {
            SdkListener.Call("onRewardedAdShowFail", AdError.NotLoaded);
            return;
        }

        SetRewarded(false);
        SdkListener.Call("onRewardedAdShow");
        AppListener.Call("showAD", AdSource, _placement);
        _countdown = Routine.Start(CountDown());
    }

    protected override void ReportClick() => SdkListener.Call("onRewardClick");

    protected override void Close()
    {
        // Without this, the routine would run on after an early close and still grant the reward.
        _countdown?.Stop();
        Hide();
        if (_isRewarded)
        {
            SdkListener.Call("onRewardedAdClosed");
        }
        else
        {
            AppListener.Call("CloseAdNoReward");
        }
    }

    private IEnumerator CountDown()
    {
        var progress = Root.Require<Slider>("Progress");
        var shownSeconds = 0;
        // With 5 seconds in all, 4.2 left gives progress 0.16 while the text still says 5, as the
        // rest is rounded up. At zero seconds the loop is skipped and the reward comes at once.
        for (var left = seconds; left > 0; left -= Time.UnscaledDelta)
        {
            progress.Value = 1 - left / seconds;
            // Writes the text only when the whole second changes; as shownSeconds starts at 0, the
            // first pass writes it too.
            if (shownSeconds != (int)MathF.Ceiling(left))
            {
                shownSeconds = (int)MathF.Ceiling(left);
                SetText("Countdown/Text", $"{shownSeconds}秒后获得奖励");
            }

            yield return null;
        }

        progress.Value = 1;
        SetRewarded(true);
        SdkListener.Call("onRewardVerify", new { Verified = true });
    }

    private void SetRewarded(bool rewarded)
    {
        _isRewarded = rewarded;
        SetActive("Countdown", !rewarded);
        SetActive("Rewarded", rewarded);
        SetActive("Close/Lit", rewarded);
    }
}
