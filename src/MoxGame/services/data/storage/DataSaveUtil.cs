namespace MoxGame;

/// <summary>Loads and saves the progress record, on the device and in the cloud, and starts each new day.</summary>
public static class DataSaveUtil
{
    // A cloud text that could not be read and is not on the disk yet. Until it is, nothing is uploaded over it.
    private static string? _unreadableCloudText;

    // Whether the record in use was read from the save file, which is to blame if the record proves damaged.
    private static bool _isRecordFromFile;

    /// <summary>Raised before the record is written or uploaded, for whoever keeps part of it elsewhere.</summary>
    public static event Action? Saving;

    /// <summary>Whether the save has been loaded, or found to be missing.</summary>
    public static bool IsLoaded
    {
        get => DataManager.Inst.GetIntValue(KEYS.DATA_KEY) == 1;
        private set => DataManager.Inst.SaveIntValue(KEYS.DATA_KEY, value ? 1 : 0);
    }

    private static CUserData Progress => Global.userData.cUserData;

    public static bool HaveData() => File.Exists(SaveFile.Location);

    /// <summary>Takes the progress from the save file. False when there is none, or none that can be read.</summary>
    public static bool LoadLocalGameData()
    {
        SaveFile.Claim();
        if (!HaveData() || DataManager.Inst.Data.ReadData<CUserData>(SaveFile.Location) is not { } saved)
        {
            return false;
        }

        Global.userData.cUserData = saved;
        _isRecordFromFile = true;
        ClearThatDayData();
        IsLoaded = true;
        return true;
    }

    /// <summary>
    /// Gives up the record from the save file after it broke the loading, as one that cannot be read: the file is set
    /// aside, the record starts afresh and the cloud copy is to be asked for. False when the record is not the file's.
    /// </summary>
    public static bool SetAsideLocalRecord()
    {
        if (!_isRecordFromFile)
        {
            return false;
        }

        _isRecordFromFile = false;
        DataManager.Inst.Data.SetAside(SaveFile.Location);
        Global.userData.cUserData = new CUserData();
        IsLoaded = false;
        return true;
    }

    /// <summary>Downloads the cloud save. Loading waits until it has arrived or is known to be missing.</summary>
    public static void GetGameData(Action? onFailure = null)
    {
        if (Global.RequestWeb)
        {
            IsLoaded = false;
            var url = SAccount.requestGameData + ServerDataParameters.GetUserID_Normally();
            HttpManager.Inst.GetServerData<GUserData>(url, GetCallBackFun, onFailure: onFailure);
        }
    }

    public static void GetCallBackFun(HttpCallBackArgs args)
    {
        // Loading asks again when it has waited long, and play may have begun on the other answer.
        if (IsLoaded)
        {
            return;
        }

        var reply = args.Json2T<GUserData>();
        if (args.ErrorJson || (reply?.gameData ?? reply?.datas).ToSelfString() is not { Length: > 0 } line)
        {
            GetServerDataNull();
            return;
        }

        Log.E("返回的用户数据  " + args.Value);
        if (JsonSaveData.ParseLine<CUserData>(line, "返回的用户数据解密后  ") is not { } downloaded || !TryTake(downloaded))
        {
            _unreadableCloudText = line;
            TryKeepUnreadableCloudText();
            GetServerDataNull();
        }
    }

    // A record that parses can still hold a value of the wrong form, which shows when the day is worked out.
    private static bool TryTake(CUserData downloaded)
    {
        var kept = Progress;
        try
        {
            Global.userData.cUserData = downloaded;
            _isRecordFromFile = false;
            GetServerData();
            return true;
        }
        catch (Exception error)
        {
            Log.E("The cloud save cannot be used: " + error.Message);
            Global.userData.cUserData = kept;
            return false;
        }
    }

    /// <summary>Goes on with the record that came from the cloud.</summary>
    public static void GetServerData()
    {
        ClearThatDayData();
        SaveLocalGameData();
        IsLoaded = true;
    }

    /// <summary>Goes on with a fresh record.</summary>
    public static void GetServerDataNull()
    {
        ClearThatDayData();
        IsLoaded = true;
    }

    /// <summary>On a new calendar day, clears the daily state and saves.</summary>
    public static void ClearThatDayData()
    {
        if (!SetLoginTime())
        {
            return;
        }

        Progress.todayLogined = 0;
        DailyTaskManager.Inst.ToNextDay();
        ClearGuideTask();
        SaveGameData();
        SaveLocalGameData();
    }

    /// <summary>Whether today is another day than the one last entered; if so, it is entered now.</summary>
    public static bool SetLoginTime()
    {
        if (TimeUtil.IsOneDay(TimeUtil.StampToDateTime(Progress.LoginTime), Time.Now))
        {
            return false;
        }

        Log.I("清理当天数据");
        Progress.LoginTime = TimeUtil.GetTimeStamp().ToSelfString();
        return true;
    }

    public static void ClearGuideTask() =>
        Progress.GuideTaskType = Progress.hasDoneAmount = Progress.CompleteAmount = 0;

    /// <summary>Has the save file written, once the main tutorial is finished.</summary>
    public static void SaveLocalGameData()
    {
        if (GuideController.HasGuide)
        {
            // The data manager listens only once it exists.
            _ = DataManager.Inst;
            MessageManager.Inst.DispatchMsg(EventMsgID.EVENT_GAME_REFREUSER, []);
        }
    }

    /// <summary>Uploads the save, once the main tutorial is finished.</summary>
    public static void SaveGameData()
    {
        if (Global.RequestWeb && GuideController.HasGuide && TryKeepUnreadableCloudText())
        {
            var json = JsonReaderUtil.DataToJson(CollectProgress());
            Log.E("存数据   " + json);
            RequestWeb.RequsetSave(LayeredText.Encipher(json), PostCallBack);
        }
    }

    /// <summary>The record, brought up to date for a save.</summary>
    public static CUserData CollectProgress()
    {
        Saving?.Invoke();
        return Progress;
    }

    public static void PostCallBack(HttpCallBackArgs args) => Log.I("存储数据返回：" + args.Value);

    private static bool TryKeepUnreadableCloudText()
    {
        if (_unreadableCloudText is not { } text)
        {
            return true;
        }

        try
        {
            // Named by its digest: the same text met at every start makes one file, and replaces no other.
            AtomicFile.WriteText($"{SaveFile.Location}.cloud-{MD5Encrypt.Md5(text).SubStr0_8()}", text);
            _unreadableCloudText = null;
            return true;
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            Log.E("The unreadable cloud save could not be kept: " + error.Message);
            return false;
        }
    }
}
