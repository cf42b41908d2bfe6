using MoxGame.Internal;

namespace MoxGame;

/// <summary>From the login to the farm: runs the progress bar while the tables and the save are loaded.</summary>
public sealed class LoadingManager : NormalSingleton<LoadingManager>
{
    public const string GameScene = "Game";

    private const string LoadingScene = "Loading";

    // Seconds of frame time for a full bar, and the share of it at which the bar waits for the data.
    private const float duration = 1;
    private const float DataWaitPercent = 0.4f;

    // Seconds after which the cloud save is asked for again.
    private const float dailyTotalTime = 60;

    private const int CloudSaveSeconds = 300;
    private const int OnlineReportSeconds = 120;

    private SceneLoad? operation;
    private float elapse;

    /// <summary>The progress, 0 to 1.</summary>
    public float percent { get; private set; }

    /// <summary>Loads the scene behind the loading view, and opens the game view on it.</summary>
    public async Task Load(string sceneName, Action? complete = null)
    {
        if (ClientStoredServerData.IsNotHaveClientData)
        {
            Log.E("没有微信UserID，TokenID");
            return;
        }

        // Two sign-ins can both be answered, when the button was pressed again while the first was slow.
        if (operation is not null || Global.IsInitAnimals)
        {
            return;
        }

        UIManager.Inst.ShowView(LoadingViewExtend.PATH);
        ViewPreparation.MakePictures().Forget();
        Scenes.Load(LoadingScene);
        operation = Scenes.LoadInBackground(sceneName, allowActivation: false);
        elapse = percent = 0;
        try
        {
            await TOLoading2();
        }
        catch (Exception error) when (DataSaveUtil.SetAsideLocalRecord())
        {
            // A save that deciphers and parses can still hold a value of the wrong form.
            Log.E("The save broke the loading, and was set aside: " + error);
            UIManager.Inst.ShowTip(TipMsg.Save_Damaged, TipMsg.WarningTime);
            await TOLoading2();
        }

        OpenGame();
        operation.AllowActivation = true;
        operation = null;
        complete?.Invoke();
    }

    public void LoadScene(string sceneName, Action? complete = null) => Load(sceneName, complete).Forget();

    /// <summary>Whether the save has been loaded, or found to be missing.</summary>
    public bool WaitData() => Global.DevolopType == DevelopType.NoNet || DataSaveUtil.IsLoaded;

    private static Task LoadIngCustomFunction()
    {
        Utils.LoadAtlas();
        return GameManager.Inst.LoadConfig();
    }

    private static void OpenGame()
    {
        UIManager.Inst.HideView(LoadingViewExtend.PATH);
        if (InternalBuild.IsOn)
        {
            InternalBuild.OpenGameView();
        }
        else
        {
            UIManager.Inst.ShowView(GameViewExtend.PATH);
        }

        GameManager.Inst.GameStart(CloudSaveSeconds, OnlineReportSeconds);
        Global.IsInitAnimals = true;
    }

    private async Task TOLoading2()
    {
        while (percent <= DataWaitPercent)
        {
            await UpDateProgress();
        }

        await LoadIngCustomFunction();
        await WaitForSave();
        await UpdateLoading();
    }

    private async Task UpdateLoading()
    {
        while (percent < 1)
        {
            await UpDateProgress();
        }
    }

    private async Task WaitForSave()
    {
        var dailyTime = 0f;
        while (!WaitData())
        {
            dailyTime += Time.Delta;
            if (dailyTime >= dailyTotalTime)
            {
                dailyTime = 0;
                UIManager.Inst.ShowTip(TipMsg.NetworkError);
                DataSaveUtil.GetGameData();
            }

            await Wait.NextFrame;
        }
    }

    private Wait UpDateProgress()
    {
        elapse += Time.Delta;
        percent = Math.Clamp(elapse / duration, 0, 1);
        MessageManager.Inst.DispatchMsg(EventMsgID.UPDATE_LOADING_SCENE, percent);
        return Wait.NextFrame;
    }
}
