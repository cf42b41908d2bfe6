namespace MoxGame.UI;

/// <summary>The internal build's stand-in for the farm: a button that plays a video, and the balance.</summary>
[BindPrefab(InternalGameViewExtend.PATH)]
public class InternalGameView : InternalViewBase
{
    private const float fadeTime = 2.8f;

    private Tween _tipTimer;

    private CanvasGroup TipGroup => field ??= Transform.Require<CanvasGroup>("TipMsgText");

    public void RefreshData(object?[] args) => Util["red/redTex"].SetText(CurrencyManager.Inst.Red);

    public void PlayAD() =>
        ADMgr.PlayAD(sEventType.InternalUIRewardVideo, VideoRewardCallBackType.Common, null, TipMsgCallBack);

    /// <summary>Shows why a video was refused. A new text starts the time anew.</summary>
    public void TipMsgCallBack(string tipMsg)
    {
        _tipTimer.Kill();
        Util["TipMsgText"].SetText(tipMsg);
        TipGroup.Alpha = 1;
        _tipTimer = Tween.Value(0, 1, fadeTime, static _ => { }).OnComplete(() => TipGroup.Alpha = 0);
    }

    protected override void InitChild()
    {
        base.InitChild();
        Util["ADBtn"].AddButtonClick(PlayAD);
        GameManager.Inst.RegisterRefreshUserDataFun(RefreshData);
        RefreshData([]);
        Util["TipMsgText"].SetText("");
        UIAniTools.Inst.SetR_D_E_Position(Util["red/redTex"].RectTrans);
    }
}
