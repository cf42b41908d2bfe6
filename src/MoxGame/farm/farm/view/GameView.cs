namespace MoxGame.UI;

/// <summary>The farm screen. Showing it for the first time starts the farm and everything that lives on it.</summary>
[BindPrefab(GameViewExtend.PATH)]
public sealed partial class GameView : ViewBase
{
    /// <summary>What the user centre is opened with.</summary>
    public readonly record struct DataSend_UserInfoView(Texture? HeadImg, string? WxNickName);

    protected override void InitChild()
    {
        InitAdBtn();
        InitBtn();
        InitGame();
        Game2AsBridge.GetAsB();

        // The skills come first: a crop that is restored with its plot takes its time from them.
        GlobalData.Inst.Init();
        Child<FarmMgr>("LandMgr").FarmInit();
        HttpManager.Inst.StartInitErWeiMa();

        InitComponent();
        RefreshData(null);
        GameManager.Inst.RegisterRefreshUserDataFun(RefreshData);
        MessageManager.Inst.AddListener(EventMsgID.EVENT_GAME_REFRESH_GUIDE_TASK, refreshGuideTaskProress);
        GuideTaskManager.Inst.Init();
        UIAniTools.Inst.SetR_D_E_Position(redPos, diamondPos, expPos, chipPos, tjhcPos, potPos);

        ObservableMgr.RegisterRefreshUpdateFun(CheckUnlockLand);
        ObservableMgr.RegisterRefreshUpdateFun(ReduceFillAmountForEveryTenSeconds);
        ObservableMgr.RegisterRefreshUpdateFun(ReducePlantProgress);

        new AutoGuide().Init();
        BarrageMgr.Inst.TryCreat();
        ComingAutoOpenViewUtil.OpenView();
    }

    private static UserInfoSheet Player => Global.userData.sUserData;

    private static void InitGame()
    {
        if (!GuideController.HasGuide)
        {
            LoadManager.Inst.LoadPrefabAndInstantiate("Prefabs/Guide", UIManager.Inst.Canvas.Transform);
            GuideController.Inst?.Init(Player.NewUserCount.ToInt());
        }
    }

    private T Child<T>(string path) where T : class => Transform.Require<T>(path);
}
