namespace MoxGame.UI;

/// <summary>The harvest of a ripe crop, plain or for a video. The plot is cleared once the reward is there.</summary>
[BindPrefab(GetRewardViewExtend.PATH)]
public sealed class GetRewardView() : OfferView(GetRewardViewExtend.PATH)
{
    /// <summary>Lies above the tutorial's mask. Only set when the view was first shown in the tutorial.</summary>
    public Image? giveUpBtn;

    // Set while a plain collect awaits its reply. It outlasts the showing, or one crop could be sold twice.
    private bool isClick;

    public Button adRewardBtn => ButtonAt("bg/adRewardBtn");

    public Button normalRewardBtn => ButtonAt("bg/normalRewardBtn");

    public Button CloseBtn => ButtonAt("bg/close");

    protected override sEventType Event => sEventType.RewardGetCows;

    /// <summary>The data is the action that clears the plot; a showing without data keeps the one before.</summary>
    public override void Show(object? data)
    {
        base.Show(data ?? Opener);
        normalRewardBtn.Object.Active = GuideController.HasGuide;
    }

    public override void Hide(object? data)
    {
        if (giveUpBtn.Exists())
        {
            giveUpBtn.Object.Active = false;
        }

        base.Hide(data);
    }

    public void NormalRewardFun()
    {
        if (isClick)
        {
            return;
        }

        Log.I("普通收取  奖励");
        isClick = GlobalData.Inst.isQuanPing = true;
        var collect = Opener;
        RewardUtil.CommonGetRed(
            sEventType.CommonGetCows, Collect, Vector2.Zero, NormalGetRedLevel.high, isSend: true, AllowAnotherTry);
        ADMgr.PlayADQuanpin();

        void Collect()
        {
            isClick = false;
            ColloectAnimal(collect);
        }

        void AllowAnotherTry() => isClick = GlobalData.Inst.isQuanPing = false;
    }

    /// <summary>Harvests for a video, clearing the plot that the dialog showed when it was tapped.</summary>
    public override void GetReward() => AdRewardFun();

    public void AdRewardFun()
    {
        if (isClick)
        {
            return;
        }

        var collect = Opener;
        ADMgr.PlayAD(Event, VideoRewardCallBackType.Common, RewardVideoCheckBackFun);
        Log.I("看广告收取  奖励");

        void RewardVideoCheckBackFun(RewardVideoCheckBack reward)
        {
            Game2AsBridge.OnGameADFinishPlay();
            Close();
            ColloectAnimal(collect);
        }
    }

    /// <summary>Harvests without asking the server, for the tutorial, which brings its own reward.</summary>
    public void CollectAndClose()
    {
        Close();
        ColloectAnimal(Opener);
    }

    protected override void BindButtons()
    {
        adRewardBtn.ButtonAction(AdRewardFun, isScale: false);
        normalRewardBtn.ButtonAction(NormalRewardFun);
        SetCloseBtnListener(CloseBtn, UIAduio.CloseBtn, Close);
        if (!GuideController.HasGuide)
        {
            giveUpBtn = Util["GiveUp"].Go.Require<Image>();
            GuideController.Inst?.Lift(giveUpBtn);
        }
    }

    private void ColloectAnimal(Action? collect)
    {
        Log.E(" 收取动物 ");
        if (collect is null)
        {
            Log.E("transFormForCheck == null");
            return;
        }

        collect();
        Close();
    }
}
