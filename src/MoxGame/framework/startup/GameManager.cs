namespace MoxGame;

/// <summary>The hub of a run: loads what the farm needs, relays redraws and watches the back key.</summary>
public sealed partial class GameManager : ComponentSingletonAutoAdd<GameManager>
{
    private const float doubleClickTime = 2;

    private double doubleClickStart = double.NegativeInfinity;

    /// <summary>Redraws something that shows the player's balances.</summary>
    public delegate void RefreshData(object?[] args);

    /// <summary>The data of the withdrawal (TiXian) page, there once <see cref="LoadConfig"/> has run.</summary>
    public TIXianUtil? tIXianUtil { get; private set; }

    public LevelMgr levelMgr { get; } = new();

    public RefreshData? _RefreshUserData { get; set; }

    /// <summary>Everything that has to be loaded between the login and the farm.</summary>
    public async Task LoadConfig()
    {
        LoadLevelConfig();
        tIXianUtil = new TIXianUtil();
        tIXianUtil.InitTiXianConfig();
        if (Global.userData.sUserData.checkJbpTjhcShowUser.ToInt() == 1)
        {
            ChipUpdateMgr.InitChipUpdateMgr(ChipViewExtend.PATH);
        }

        LoadGameData();
        PiggyBankMgr.Inst.InitData();
        DebugExtend.LogI(Global.gameConfig.cOpenUI, "InitConfigFromServerData:cOpenUI:::  ");
        ComingAutoOpenViewUtil.InitConfigFromServerData(Global.gameConfig.cOpenUI);
        DailyTaskManager.Inst.InitData().Forget();
        await Wait.EndOfFrame;
    }

    public void LoadLevelConfig() => levelMgr.InitLevelConfig();

    public void RegisterRefreshUserDataFun(RefreshData handler) => _RefreshUserData += handler;

    public void RemoveRefreshUserDataFun(RefreshData handler) => _RefreshUserData -= handler;

    public void RefreshUserData(object?[] args) => _RefreshUserData?.Invoke(args);

    /// <summary>One press of the back key: the first shows a tip, and a second soon after it quits.</summary>
    public void ClickQuit()
    {
        var now = Time.UnscaledElapsed;
        if (now - doubleClickStart > doubleClickTime)
        {
            doubleClickStart = now;
            UIManager.Inst.ShowTip(TipMsg.QuitMsg);
        }
        else if (now > doubleClickStart)
        {
            QuitApplicationGame();
        }
    }

    public void QuitApplicationGame() => App.Quit();

    protected override void OnStart()
    {
        MessageManager.Inst.AddListener(EventMsgID.EVENT_GAME_REFREUSERDATA, RefreshUserData);
        DataSaveUtil.Saving += SaveDataFromGlo;
        ObservableMgr.Init(Object);
    }

    protected override void OnLateFrame()
    {
        if (Input.BackPressed)
        {
            ClickQuit();
        }
    }

    protected override void OnDisable() => _RefreshUserData = null;
}
