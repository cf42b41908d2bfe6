namespace MoxGame.UI;

/// <summary>The notice of a floating red envelope (XFQ). Left alone, it ends in an ordinary envelope.</summary>
[BindPrefab(XFQViewExtend.PATH)]
public sealed class XFQView : ViewBase
{
    private const float SecondsToTakeIt = 10;

    public void ShowPuTongHongBao()
    {
        Game2AsBridge.AbortPlayWhenReady();
        UIManager.Inst.ShowTip("手慢了,大额红包被抢光了");
        RewardUtil.CommonGetRed(
            sEventType.FloatWindowNormalVideo, null, Vector2.Zero, NormalGetRedLevel.high, isSend: true);
        UIManager.Inst.HideView(XFQViewExtend.PATH);
    }

    protected override void InitChild() => Delay(SecondsToTakeIt, ShowPuTongHongBao);
}
