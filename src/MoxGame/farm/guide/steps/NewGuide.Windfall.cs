/*
 * Offers the tutorial's second video and plays out its reward in stages. OfferWindfall opens the
 * offer and hands its two buttons to Video, on which the step ReWardGJ then waits. A watched video
 * starts DailyShowReward, which credits the whole reward once, shows the stages from StagesOf in
 * turn and then points at the chip view's close button. A skipped one shows a single reward
 * without stages.
 */
namespace MoxGame;

// The second video, whose reward is shown piece by piece.
public sealed partial class NewGuide
{
    private const float StageSeconds = 2.5f;
    /// <summary>
    /// Nulls are dropped before this limit applies, so they use up no place: six entries with one
    /// null give four chips, or five stages with the windfall.
    /// </summary>
    private const int MostChipsShown = 4;

    public GuideVideo Video => field ??= new GuideVideo(
        I_mcenter,
        GuideID.GUIDE_CLICK_GAOJIREWARD,
        sEventType.PieceFirstVideo,
        VideoRewardCallBackType.Guide,
        RewardVideoCheckBackFun,
        RequestSkipCallback);

    private static Button? chipRewardBtn => Shown<ChipRewardView>(ChipRewardViewExtend.PATH)?.close;

    /// <summary>Opens the offer of the video, with which these steps begin.</summary>
    public void OfferWindfall()
    {
        Views.ShowView(GuideTJHCRewardViewExtend.PATH);
        After(1, () =>
        {
            if (Shown<GuideTJHCRewardView>(GuideTJHCRewardViewExtend.PATH) is { } view)
            {
                Driver.Start(() => Video.Offer(view.rewardBtn, view.GiveUpBtn));
            }
        });
    }

    /// <summary>The windfall alone, and then each chip alone.</summary>
    private static IEnumerable<RewardVideoCheckBack> StagesOf(RewardVideoCheckBack reward) => (reward.PieceData ?? [])
        .Where(chip => chip is not null)
        .Take(MostChipsShown)
        .Select(chip => new RewardVideoCheckBack { PieceData = [chip] })
        .Prepend(new RewardVideoCheckBack { TJHC = reward.TJHC.ToFloat().ToSelfString(), PieceData = [] });

    /// <summary>
    /// Waits first, so what is already on screen stays for 2.5 seconds before the given stage
    /// replaces it; five stages take 12.5 seconds.
    /// </summary>
    private static async Task DailyShowRewardChip(RewardVideoCheckBack stage)
    {
        Shown<RewardView>(RewardViewExtend.PATH)?._close.Object.Active = false;
        chipRewardBtn?.Object.Active = false;
        await WaitForSecondsUtil.WaitForTaskDailyTime(StageSeconds);
        Hide(RewardViewExtend.PATH, ChipRewardViewExtend.PATH);
        GameViewTool.Inst.ShowChipReward(stage);
    }

    private Task<bool> ReWardGJ(string guideMsg) => Video.Watch(guideMsg);

    private void RewardVideoCheckBackFun(RewardVideoCheckBack reward)
    {
        Hide(GuideTJHCRewardViewExtend.PATH);
        Game2AsBridge.OnGameADFinishPlay();
        // The callback cannot await, so the stages run as a task of their own.
        Driver.Start(() => DailyShowReward(reward));
    }

    private async Task DailyShowReward(RewardVideoCheckBack reward)
    {
        // This view credits everything; the stages after it only show parts of it again.
        RewardUtil.ShowReward(reward, RewardType.VideoRewardData);
        foreach (var stage in StagesOf(reward))
        {
            await DailyShowRewardChip(stage);
        }

        // The stages switched the close button off, and the guide button is about to point at it.
        chipRewardBtn?.Object.Active = true;
        PointAfter(2, static () => chipRewardBtn);
    }

    private void RequestSkipCallback(HttpCallBackArgs args)
    {
        DailyClose(2);
        Hide(GuideTJHCRewardViewExtend.PATH);
        RewardUtil.ShowReward(args.Json2TFirst<RewardSkipGGuide>() ?? new(), RewardType.FreeR_D);
    }
}
