namespace MoxGame.UI;

/// <summary>
/// Base of the dialogs that offer something for a rewarded video. A dialog grants only its own effect on the farm;
/// the server's reward follows in the reward view. Until the video is paid for, the dialog stays as it is.
/// </summary>
public abstract class OfferView(string path, UIAduio rewardSound = UIAduio.UI_BtnClick) : BannerDialog(path)
{
    /// <summary>What the video is for.</summary>
    protected abstract sEventType Event { get; }

    /// <summary>The action that the dialog was last opened with, for a dialog that its opener gives one.</summary>
    protected Action? Opener { get; private set; }

    public override void Show(object? data)
    {
        base.Show(data);
        Opener = data as Action;
    }

    public virtual void GetReward() => ADMgr.PlayAD(Event, VideoRewardCallBackType.Common, RewadVideoCheckBackCallBack);

    protected sealed override void InitChild()
    {
        base.InitChild();
        BindButtons();
    }

    protected virtual void BindButtons()
    {
        ButtonAt("bg/rewardBtn").ButtonAction(GetReward, rewardSound);
        SetCloseBtnListener(ButtonAt("bg/Close"), UIAduio.CloseBtn, Close);
    }

    protected virtual void RewadVideoCheckBackCallBack(RewardVideoCheckBack reward)
    {
        Game2AsBridge.OnGameADFinishPlay();
        Close();
        Grant();
    }

    /// <summary>The dialog's own effect, once it has closed after a paid video.</summary>
    protected virtual void Grant() { }
}
