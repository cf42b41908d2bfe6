/*
 * Turns a tap on a bubble into its reward, with one case for each bubble kind. Coins, experience
 * and the free red envelope end the bubble through MoveTarget.OnCompleteCallBack and then grant.
 * The video bubble is only paused, and its object goes along to ShowAddRedReward.
 */
namespace MoxGame;

/// <summary>Pays for a tapped bubble. A bubble ends before its reward is asked for, so it cannot pay twice.</summary>
public static class ClickSelect
{
    public static void ClickSelectItem(SelectType selectType, SceneObject hitInfo)
    {
        // PathOf is null for kinds such as Land or Animal, so their taps leave before Require
        // looks for a MoveTarget.
        if (MoveTarget.PathOf(selectType) is null || !UIClickHelper.IsClickPointInUI(isTouch: true))
        {
            return;
        }

        AudioManager.Inst.Play(UIAduio.UI_BubbleClick);
        var bubble = hitInfo.Require<MoveTarget>();
        switch (selectType)
        {
            case SelectType.DiamondCarbBubble:
                Log.I("点击金币气泡");
                bubble.OnCompleteCallBack();
                Grant(AddRewardType.Diamond, GlobalData.Inst.CalCoinAdd(Between(10, 20)));
                break;
            case SelectType.RewardCarbBubble:
                Log.E("点击激励气泡");
                // Without the pause the bubble could reach its target and go back to its pool
                // during the offer.
                bubble.PauseDT();
                GameViewTool.Inst.ShowAddRedReward(sEventType.CrabBubbleRewardVideo, action: null, hitInfo);
                break;
            case SelectType.CommonRedCarbBubble:
                Log.E("点击免费红包气泡");
                bubble.OnCompleteCallBack();
                RewardUtil.CommonGetRed(
                    sEventType.CommonRedCrabBubble, callBack: null, Vector2.Zero, NormalGetRedLevel.low, isSend: true);
                break;
            case SelectType.DiamondCarbExp:
                Log.E("点击螃蟹气泡 ：经验");
                bubble.OnCompleteCallBack();
                Grant(AddRewardType.Exp, Between(1, 5));
                break;
        }
    }

    /// <summary>
    /// Both ends count: Next leaves out its upper bound, so Between(1, 5) gives 1 to 5.
    /// </summary>
    private static int Between(int least, int most) => Random.Shared.Next(least, most + 1);

    private static void Grant(AddRewardType type, int amount) => RewardUtil.CommonGetRes(
        sEventType.CommonCrabBubble, type, amount, callBack: null, Vector2.Zero, OperatorType.Add, isSend: true);
}
