namespace MoxGame;

/// <summary>Pulls the chips, tells their rows the time left, and pulls again when a period has run out.</summary>
public sealed class ChipUpdateMgr : ComponentSingleton<ChipUpdateMgr>
{
    private static string ChipViewPath = "";

    // By chip, so that a recycled row never hears of another chip's time.
    private readonly Action<string>?[] updateFun = new Action<string>?[ChipItemDataMgr.totalCount];

    // The periods that have been pulled again; each is at most once in a run.
    private readonly HashSet<string> updateOverDays = [];
    private float time;

    public static void InitChipUpdateMgr(string viewPath)
    {
        ChipViewPath = viewPath;
        InitObj();
        Inst?.Init();
    }

    public static void InitObj()
    {
        if (Inst.Exists())
        {
            Log.E("已经初始化过了，不能二次初始化");
            return;
        }

        new SceneObject(nameof(ChipUpdateMgr)).AddComponent<ChipUpdateMgr>().Object.KeepAcrossScenes();
    }

    /// <summary>Asks for the chips. Without a network the callback runs at once, with no result.</summary>
    public static void Pull(Action<HttpCallBackArgs?> callback, Action? onFailure = null)
    {
        if (Global.DevolopType == DevelopType.NoNet)
        {
            callback(null);
        }
        else
        {
            RequestWeb.RequestJBPData(callback.Invoke, onFailure);
        }
    }

    public void Init()
    {
        GetChipServerData(ts: false);
        ObservableMgr.RegisterRefreshUpdateFun(CheckData);
    }

    public void GetChipServerData(bool ts) => Pull(result => GetChipServerDataCallBack(result, ts));

    /// <summary>Has the row told the time left of the chip at that index, and no longer of any other.</summary>
    public void AddUpdateFunList(Action<string> row, int index)
    {
        RemoveUpdateFunList(row);
        updateFun[index] = row;
    }

    public void RemoveUpdateFunList(Action<string> row)
    {
        if (Array.IndexOf(updateFun, row) is >= 0 and var index)
        {
            updateFun[index] = null;
        }
    }

    public void ClearUpdateFunList() => Array.Clear(updateFun);

    private static void GetChipServerDataCallBack(HttpCallBackArgs? result, bool ts)
    {
        ChipItemDataMgr.Inst.GetChipItemConfig(new ChipItemParaStruct { ts = ts, args = result });
        if (!ts)
        {
            ChipItemDataMgr.Inst.ChipDatas.ForEach(static chip => chip.LoadPicture());
        }
    }

    private void CheckData()
    {
        if (!UIManager.Inst.HasView(ChipViewPath) || UIManager.Inst.IsShow(ChipViewPath))
        {
            RefreshData();
        }
    }

    private void RefreshData()
    {
        time += Time.Delta;
        if (time < 1)
        {
            return;
        }

        time = 0;
        var chips = ChipItemDataMgr.Inst.ChipDatas;
        for (var i = 0; i < chips.Count; i++)
        {
            var secondsLeft = chips[i].restTime.ToInt();
            if (secondsLeft >= 0)
            {
                updateFun[i]?.Invoke(chips[i].DaysLeft());
            }

            if (secondsLeft == 0 && updateOverDays.Add(chips[i].category.ToSelfString()))
            {
                Log.I("{0}: 请求服务器拉去配置  {1}", nameof(ChipUpdateMgr), chips[i].category);
                GetChipServerData(ts: true);
                return;
            }
        }
    }
}
