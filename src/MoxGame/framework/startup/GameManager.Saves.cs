namespace MoxGame;

// When the progress is loaded and saved: after login, on a timer, on pause and on quit.
public sealed partial class GameManager
{
    private DateTime leftTime;
    private Action<float, bool>? m_ApplicationPauseCallBack;

    /// <summary>How many seconds the last pause lasted.</summary>
    public float leftGameTime { get; private set; }

    private static CUserData Progress => Global.userData.cUserData;

    /// <summary>Takes the local save or, when none can be read, asks for the one in the cloud.</summary>
    public void LoadGameData()
    {
        var hasSave = DataSaveUtil.HaveData();
        if (!DataSaveUtil.LoadLocalGameData())
        {
            // The save that could not be read has been set aside.
            if (hasSave)
            {
                UIManager.Inst.ShowTip(TipMsg.Save_Damaged, TipMsg.WarningTime);
            }

            DataSaveUtil.GetGameData();
            initializationGlobalData();
        }
    }

    public void initializationGlobalData() => (Progress.quitTime, Progress.GuideTaskType) = ("", 0);

    /// <summary>Starts the saves and the online-time report, each with its period in seconds.</summary>
    public void GameStart(int gameSaveTime, int refreshOnLineTime)
    {
        GameSaveData(gameSaveTime);
        RefreshOnlineTime(refreshOnLineTime);
    }

    /// <summary>Sets the one callback, which gets <see cref="leftGameTime"/> and whether the app is paused.</summary>
    public void RegisterApplicationPauseFun(Action<float, bool> callback) => m_ApplicationPauseCallBack = callback;

    public void RemoveApplicationPauseFun() => m_ApplicationPauseCallBack = null;

    public void SaveTigerDataWhenQuit() => Progress.quitTime = TimeUtil.GetTimeStamp().ToSelfString();

    /// <summary>Copies the farm's state into the progress record. It runs before every save.</summary>
    public void SaveDataFromGlo()
    {
        // Until the farm has been built from the record, its state is only the defaults.
        if (!GlobalData.HasInst || GlobalData.Inst is not { singleLands.Count: > 0 } farm)
        {
            return;
        }

        for (var i = 0; i < farm.singleLands.Count; i++)
        {
            var plot = farm.singleLands[i];
            SetOrAppend(Progress.singleLandIndex, i, plot.index);
            SetOrAppend(Progress.isLockLands, i, plot.isLock);
            SetOrAppend(Progress.plantStates, i, plot.curState);
        }

        Progress.SpecialAbility = farm.SpecialSkillUpdateSystem;
        Progress.PlantCount = farm.plantCount;
        Progress.PlantLevel = farm.CurrentLevel;
        Utils.SaveLocalDataAboutTigerCash();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            SaveEverywhere();
            leftTime = Time.Now;
        }
        else if (Global.IsInitAnimals)
        {
            leftGameTime = (float)(Time.Now - leftTime).TotalSeconds;
        }

        m_ApplicationPauseCallBack?.Invoke(leftGameTime, paused);
    }

    protected override void OnQuit()
    {
        DeleteDownloadedResources();
        SaveEverywhere();
    }

    private static void SetOrAppend<T>(List<T> list, int index, T value)
    {
        if (index < list.Count)
        {
            list[index] = value;
        }
        else
        {
            list.Add(value);
        }
    }

    private static void DeleteDownloadedResources()
    {
        try
        {
            if (Path.Exists(HotUpdateSetting.netResDir))
            {
                Directory.Delete(HotUpdateSetting.netResDir, recursive: true);
            }
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            Log.E("The downloaded resources could not be deleted: " + error.Message);
        }
    }

    // The next start prefers the file, so a file older than the cloud's copy would undo that copy after a crash.
    private void GameSaveData(int seconds) => Repeat(seconds, seconds, SaveEverywhere);

    private void RefreshOnlineTime(int seconds) => Repeat(seconds, seconds, RequestWeb.RequestRefreshTime);

    private void SaveEverywhere()
    {
        SaveDataFromGlo();
        DataSaveUtil.SaveLocalGameData();
        DataSaveUtil.SaveGameData();
    }
}
