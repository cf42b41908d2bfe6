namespace MoxGame.UI;

/// <summary>The tutorial's offer of a video for the windfall (TianJiangHengCai). The steps work its buttons.</summary>
[BindPrefab(GuideTJHCRewardViewExtend.PATH)]
public sealed class GuideTJHCRewardView : ViewBase
{
    /// <summary>Lies above the tutorial's mask, and so is not hidden along with the view.</summary>
    public Image? GiveUpBtn;

    public Button rewardBtn => Transform.Require<Button>("bg/rewardBtn");

    public override void Hide(object? data)
    {
        if (GiveUpBtn.Exists())
        {
            GiveUpBtn.Object.Active = false;
        }
    }

    protected override void InitChild()
    {
        GiveUpBtn = Transform.Require<Image>("GiveUp");
        GuideController.Inst?.Lift(GiveUpBtn);
    }
}
