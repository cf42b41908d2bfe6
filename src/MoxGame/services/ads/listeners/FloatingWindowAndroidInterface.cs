namespace MoxGame;

/// <summary>Serves the phone's floating red envelope, which opens for a rewarded video.</summary>
public sealed class FloatingWindowAndroidInterface() : AdListener("com.wuq.pw.popup.game.ScriptCallBack")
{
    public bool isADLoad() => false;

    public void loadAD() { }

    public void showAD() => MainThread.Post(static () => ADMgr.PlayAD(
        sEventType.FloatWindowRewardVideo,
        VideoRewardCallBackType.XFC,
        static _ => Game2AsBridge.OnGameADFinishPlay()));

    /// <summary>Answered on the phone's thread: it only reads numbers. The tutorial is not to be interrupted.</summary>
    public bool isShowLimit() => Volatile.Read(ref Global.rewardRedCount) <= 0 || !GuideController.HasGuide;
}
