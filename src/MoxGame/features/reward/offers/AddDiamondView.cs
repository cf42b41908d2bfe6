namespace MoxGame.UI;

/// <summary>Offers coins. They come with the reward view, so the dialog need not wait for the video.</summary>
[BindPrefab(AddDiamondViewExtend.PATH)]
public sealed class AddDiamondView() : OfferView(AddDiamondViewExtend.PATH, UIAduio.OpenBtn)
{
    protected override sEventType Event => sEventType.GetDiamondRewardVideo;

    public override void GetReward()
    {
        base.GetReward();
        Log.I("加金币成功");
        Close();
    }

    protected override void RewadVideoCheckBackCallBack(RewardVideoCheckBack reward) => Close();
}
