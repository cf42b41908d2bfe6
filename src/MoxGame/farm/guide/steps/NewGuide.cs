/*
 * Leads the player through the views that follow the second video, up to the tutorial's end. The
 * steps of the tour open or close a view in place of the tap, then aim the guide button at what
 * the next step stands for, so a target and the step that answers it must change together.
 * CloseRule splits the path: with a piggy bank it goes on to OpenPot and ClickPotGet, otherwise it
 * ends there.
 */
namespace MoxGame;

/// <summary>The last steps: a second video, then a tour of the windfall, the chips and the piggy bank.</summary>
public sealed partial class NewGuide : GuideSteps
{
    private static PiggyBankView? PiggyBank => Shown<PiggyBankView>(PiggyBankViewExtend.PATH);

    public override void RegisterGuide(GuideCenter center)
    {
        center.AddGuide(GuideID.GUIDE_CLICK_GAOJIREWARD, ReWardGJ);
        center.AddGuide(GuideID.GUIDE_CLICK_CLOSEREWARDGAOJI, AtOnce(CloseReward));
        center.AddGuide(GuideID.GUIDE_CLICK_TJHC, AtOnce(OpenTJHC));
        center.AddGuide(GuideID.GUIDE_CLICK_CLOSETJHC, AtOnce(CloseTJHC));
        center.AddGuide(GuideID.GUIDE_CLICK_JBP, AtOnce(OpenJBP));
        center.AddGuide(GuideID.GUIDE_CLICK_CHIP, AtOnce(ClickOneChip));
        center.AddGuide(GuideID.GUIDE_CloseRule, AtOnce(CloseRule));
        center.AddGuide(GuideID.GUIDE_CLICK_pot, AtOnce(OpenPot));
        center.AddGuide(GuideID.GUIDE_CLICK_GetPot, AtOnce(ClickPotGet));
    }

    /// <summary>
    /// Also an entry point: a server count of 4 resumes the tutorial here.
    /// </summary>
    private void CloseReward()
    {
        Log.W("CloseReward");
        Hide(RewardViewExtend.PATH, GuideTJHCRewardViewExtend.PATH, ChipRewardViewExtend.PATH);
        PointAfter(2.5f, static () => Farm.tjhcBtn);
    }

    private void OpenTJHC()
    {
        Views.ShowView(TJHCViewExtend.PATH);
        // The lambda looks the view up when it is called, not while the view is being opened.
        PointAfter(2, static () => Shown<TJHCView>(TJHCViewExtend.PATH)?.close);
    }

    private void CloseTJHC()
    {
        Hide(TJHCViewExtend.PATH);
        PointAfter(2.5f, static () => Farm.chipBtn);
    }

    private void OpenJBP()
    {
        Views.ShowView(ChipViewExtend.PATH);
        PointAfter(1, static () => Shown<ChipView>(ChipViewExtend.PATH)?.ruleBtn);
    }

    private void ClickOneChip()
    {
        Views.ShowView(chipRuleViewExtend.PATH);
        PointAfter(3.5f, static () => Shown<chipRuleView>(chipRuleViewExtend.PATH)?.Close);
    }

    /// <summary>
    /// Also an entry point: a server count of 3, with a piggy bank and a windfall flag of 0, starts
    /// here and passes over the windfall and chip steps.
    /// </summary>
    private void CloseRule()
    {
        Hide(chipRuleViewExtend.PATH);
        if (GuideController.HasPiggyBank)
        {
            Hide(ChipViewExtend.PATH);
            PointAfter(1, static () => Farm.potBtn);
        }
        else
        {
            ShowEnd();
        }
    }

    private void OpenPot()
    {
        Views.ShowView(PiggyBankViewExtend.PATH);
        PointAfter(1, static () => PiggyBank?.RewardBtn);
    }

    private void ClickPotGet()
    {
        PiggyBank?.GetPoxRed(PiggyBankViewExtend.PATH, Vector2.Zero);
        // Runs even when the view was gone and GetPoxRed was skipped, so the tutorial still ends.
        After(1, ShowEnd);
    }
}
