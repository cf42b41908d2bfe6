/*
 * Runs the video button through a repeating cycle: a use hides it, a configured delay brings it
 * back, and the end of its show animation starts the pulse. InitAdBtn must run first, since it
 * records the resting position and wires the animation callbacks that link these stages. A missing
 * hide animation is replaced by an instant fade, while a missing show animation means the pulse is
 * not started. The task and withdrawal buttons have separate effects, and the task button shares
 * the pulse routine.
 */
using System.Collections;

namespace MoxGame.UI;

// The rewarded-video button, which leaves after each use and comes back pulsing; and the other buttons' pulses.
public sealed partial class GameView
{
    private static readonly Wait Pulsing = Wait.Seconds(8);
    private static readonly Wait Resting = Wait.Seconds(6);

    private UIAnimation? adBtnShowUIAnimation;
    private UIAnimation? adBtnHideUIAnimation;
    private Vector2 adBtnPosition;
    private Routine? btnCo;

    public Button adRewardBtn => field ??= Child<Button>("ADRewardBtn");

    private CanvasGroup adBtnCanvasGroup => field ??= adRewardBtn.Object.Require<CanvasGroup>();

    private Animator adRewardBtnAni => field ??= adRewardBtn.Object.Require<Animator>();

    private Animator taskBtnAni => field ??= taskBtn.Object.Require<Animator>();

    /// <summary>Sends the video button away for one cycle, once the tutorial is over.</summary>
    public void DoADBtnAnimation()
    {
        // HasGuide is true once the main tutorial is finished, so during the tutorial the button
        // stays as it is.
        if (GuideController.HasGuide)
        {
            FadeAdBtn(false);
        }
    }

    public void StartTaskBtnAniCo(bool judge)
    {
        if (judge)
        {
            StartRoutine(Pulse(taskBtnAni));
        }
    }

    /// <summary>Makes the withdrawal button throb when the first argument is true.</summary>
    public void RedBtnDoScale(params object?[] args)
    {
        // An empty list, or a first argument that is not the boolean true, does nothing.
        if (args is [true, ..])
        {
            redBtn.Transform.KillTweens();
            // A stopped tween can leave the button partly enlarged, and the new one would take
            // that as its start. Six yoyo loops are three swells and returns, so the scale ends at
            // 1 again.
            redBtn.Transform.Scale = Vector2.One;
            redBtn.Transform.TweenScale(1.2f, 1).SetLoops(6, LoopMode.Yoyo);
        }
    }

    /// <summary>
    /// Alternates 8 seconds of animation with 6 of rest until the animator is gone.
    /// </summary>
    private static IEnumerator Pulse(Animator animator)
    {
        animator.Enabled = false;
        while (animator.Exists())
        {
            animator.Enabled = true;
            yield return Pulsing;
            animator.Enabled = false;
            // Switching the animator off freezes the scale wherever it was, so it is eased back to
            // 1.
            animator.Transform.TweenScale(1, 1);
            yield return Resting;
        }
    }

    private void InitAdBtn()
    {
        // Read before any animation can move the button, because Fade returns it here.
        adBtnPosition = adRewardBtn.Transform.AnchoredPosition;
        SetAnimation();
        adRewardBtn.ButtonAction(GetRewardFun);
        DoADBtnAnimation();
    }

    private void SetAnimation()
    {
        var presets = adRewardBtn.Object.GetComponents<UIAnimation>();
        // Either preset may be absent, which leaves null; of several of one kind the last is used.
        adBtnShowUIAnimation = presets.LastOrDefault(each => each.PlayType == UIAnimation.AnimationPlayType.PlayOnShow);
        adBtnHideUIAnimation = presets.LastOrDefault(each => each.PlayType == UIAnimation.AnimationPlayType.PlayOnHide);
        adBtnShowUIAnimation?.finishCallBack = StartAniCo;
        adBtnHideUIAnimation?.finishCallBack = Fade;
    }

    private void GetRewardFun()
    {
        Logger.Info("观看广告，得到奖励");
        // A nonzero value plays the video directly; zero goes through the reward flow first. The
        // two callbacks differ only in whether the button leaves with its animation.
        if (Global.userData.cUserData.gSkipWindow != 0)
        {
            ADMgr.PlayAD(sEventType.UIRewardVideo, VideoRewardCallBackType.Common, CallBackFun);
        }
        else
        {
            GameViewTool.Inst.ShowAddRedReward(sEventType.UIRewardVideo, CallBackFun1, null);
        }
    }

    private void CallBackFun(RewardVideoCheckBack? reply)
    {
        Game2AsBridge.OnGameADFinishPlay();
        FadeAdBtn(true);
    }

    private void CallBackFun1()
    {
        Game2AsBridge.OnGameADFinishPlay();
        FadeAdBtn(false);
    }

    private void FadeAdBtn(bool isPlayAni)
    {
        if (isPlayAni && adBtnHideUIAnimation is { } hide)
        {
            hide.PlayAnimation();
        }
        else
        {
            Fade();
        }

        // The delay starts together with the hide animation, so a 10-second cycle with a 1-second
        // animation leaves the button away for about 9.
        Delay(Global.gameConfig.reward_ad_button_cycletime.ToFloat(), InvokeStartAniFun);
    }

    private void Fade()
    {
        adBtnCanvasGroup.DoFade(0, 0, interactable: true);
        adRewardBtn.Transform.AnchoredPosition = adBtnPosition;
    }

    private void InvokeStartAniFun()
    {
        // After a very short cycle the button is still leaving, and the end of that would hide it for good.
        adRewardBtn.Transform.KillTweens();
        adBtnCanvasGroup.DoFade(1, 0, interactable: true);
        adBtnShowUIAnimation?.PlayAnimation();
    }

    private void StartAniCo()
    {
        // Without this, each cycle would add another routine switching the same animator on and
        // off.
        btnCo?.Stop();
        btnCo = StartRoutine(Pulse(adRewardBtnAni));
    }
}
