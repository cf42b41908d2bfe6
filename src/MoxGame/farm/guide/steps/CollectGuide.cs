/*
 * Registers three steps with the guide center, each of which acts at once and then schedules what
 * comes next. The first two point at a target after a delay, and tapping it leads to the next
 * step. The last one withdraws, then picks the windfall, the piggy bank or the end of the
 * tutorial.
 */
namespace MoxGame;

/// <summary>The steps from the first harvest to the first withdrawal, and the choice of what follows.</summary>
public sealed class CollectGuide : GuideSteps
{
    /// <summary>The first withdrawal option; nothing when none has arrived.</summary>
    private static TiXianBtnItem? btnItem =>
        Shown<TiXIanView>(TiXIanViewExtend.PATH)?.tIXian.TixianManager.m_tIXianItemMgr.GetTrans();

    public override void RegisterGuide(GuideCenter center)
    {
        center.AddGuide(GuideID.GUIDE_CLICK_CLOSEREWARD, AtOnce(CloseReward));
        center.AddGuide(GuideID.GUIDE_CLICK_TOCOLLECTMONEY, AtOnce(OpenCollectView));
        center.AddGuide(GuideID.GUIDE_CLICK_COLLECTMONEY, AtOnce(CollectMoney));
    }

    private void CloseReward()
    {
        Log.W("CloseReward");
        Hide(RewardViewExtend.PATH, GetRewardViewExtend.PATH);
        PointAfter(2.5f, static () => Farm.redBtn);
    }

    private void OpenCollectView()
    {
        Views.ShowView(TiXIanViewExtend.PATH);
        // The option is looked up only after the 3 seconds; if none has arrived by then, the
        // tutorial moves on without a tap.
        PointAfter(3, static () => btnItem);
    }

    private void CollectMoney()
    {
        // Skips a withdrawal already made, yet still chooses what follows.
        if (Controller.step != GuideController.Withdrawn)
        {
            btnItem?.CollectFunctionGT();
        }

        // Tested first, so the windfall wins when both are available.
        if (GuideController.HasWindfall)
        {
            After(2, DailyTimeToShowTJHC);
        }
        else if (GuideController.HasPiggyBank)
        {
            After(2, DailyTimeToShowCJG);
        }
        else
        {
            ShowEnd();
        }
    }

    private void DailyTimeToShowTJHC()
    {
        Hide(TiXIanViewExtend.PATH);
        Log.E("index ========" + Driver.m_GuideIndex);
        I_mcenter.newGuide.OfferWindfall();
    }

    private void DailyTimeToShowCJG()
    {
        Hide(TiXIanViewExtend.PATH);
        // Jump before pointing: if the pot button cannot be tapped, PointAfter runs the driver's
        // current step, which must already be this one.
        Driver.JumpTo(GuideID.GUIDE_CLICK_pot);
        PointAfter(1, static () => Farm.potBtn);
    }
}
