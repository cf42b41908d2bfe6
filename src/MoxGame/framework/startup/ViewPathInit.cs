using MoxGame.Internal;

namespace MoxGame;

/// <summary>Tells the owners of the framework's own views where their templates are.</summary>
public static class ViewPathInit
{
    public static void Init()
    {
        PopUpWin.SetWinViewPath(PopUpWinViewExtend.PATH);
        VersionUpdateUtil.SetWinViewPath(VerUpdateViewExtend.PATH);
        SMRZViewUtil.SetWinViewPath(SMRZViewExtend.PATH);
        var rewardView = InternalBuild.IsOn ? InternalRewardViewExtend.PATH : RewardViewExtend.PATH;
        RewardViewUtil.SetViewPath(rewardView, InternalRewardViewExtend.PATH);
        ADMgr.InitAutoOpenViewPath(AutoOpenViewExtend.PATH);
        InternalVersionUtil.SetViewPath(InternalViewExtend.PATH, InternalGameViewExtend.PATH);
    }
}
