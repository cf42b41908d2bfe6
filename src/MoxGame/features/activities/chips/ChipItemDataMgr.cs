/*
 * Keeps the chips from the latest complete reply and feeds the list and the wheel.
 * GetChipItemConfig checks a result, DoRefresh stores it twice, as the reply's records and as
 * copies, and then the list is redrawn and the notice of renewed periods armed or cleared.
 * ShowChipUpdateView later shows that notice once. The very first reply is also kept, so that
 * InitData can go back to it.
 */
namespace MoxGame;

/// <summary>The four chips as the server last sent them in full, and the notice of those that it has renewed.</summary>
public sealed class ChipItemDataMgr : NormalSingleton<ChipItemDataMgr>
{
    public const int totalCount = 4;

    private const string SimulationTable = "GetJBPDataCheckBackSimulation";
    private const float SecondsUntilFailure = 5;

    private GetJBPDataCheckBack? _getJBPDataCheckBack;
    private bool InitChipMgr;

    // The armed notice.
    private RewardADData.PRefreshData? m_pRefreshData;

    /// <summary>Copies of the chips, for the list and the countdown.</summary>
    public List<ChipData> ChipDatas { get; } = [];

    /// <summary>The reply's own records, for the chip wheel.</summary>
    public ChipData[] chipDicDatas { get; private set; } = [];

    public bool showChipUpdate => m_pRefreshData is not null;

    /// <summary>Takes in a request's result. Anything short of four chips changes nothing.</summary>
    public void GetChipItemConfig(ChipItemParaStruct update)
    {
        // A failed request returns here without calling loadingCallBack; that is only for a reply
        // that is read but incomplete.
        if (update.args is { HasError: true } or { ErrorJson: true })
        {
            return;
        }

        // Without a request result, the data comes from the local simulation table.
        update.getJBPDataCheckBack = update.args is { } result
            ? result.Json2T<GetJBPDataCheckBack>()
            : ReadConfigurationTable.ConfigurationTable2Json<GetJBPDataCheckBack>(SimulationTable);
        // Every record in the reply must be present, even those beyond the fourth.
        if (update.getJBPDataCheckBack?.PieceData is { Length: >= totalCount } chips
            && Array.TrueForAll(chips, static chip => chip is not null))
        {
            InitORRefreshData(update);
            Log.E(chips[0].url.ToSelfString() + "===============");
        }
        else if (update.loadingCallBack is { } onIncomplete)
        {
            ReportLater(onIncomplete).Forget();
        }
    }

    public void InitChipItemData(GetJBPDataCheckBack? reply)
    {
        // Only the first call sets the reply to go back to. Later replies reach DoRefresh directly
        // and leave it alone.
        if (InitChipMgr)
        {
            Log.E("已经初始化过了，不可二次初始化");
            return;
        }

        _getJBPDataCheckBack = reply ?? _getJBPDataCheckBack;
        InitData();
        InitChipMgr = true;
    }

    /// <summary>Goes back to the first reply.</summary>
    public void InitData() => DoRefresh(_getJBPDataCheckBack);

    public void SetChipDicDatas(ChipData[] chips) => chipDicDatas = chips;

    public ChipData? GetItemData(int index) => ChipDatas.ElementAtOrDefault(index);

    /// <summary>
    /// Changes the copy only; the wheel's record keeps its id. An index out of range does nothing.
    /// </summary>
    public void RefreshChipItemData(int index, int id) => GetItemData(index)?.id = id;

    public void RefreshChipItemNum(int id, int pieces) =>
        ChipDatas.Find(chip => chip.id.ToInt() == id)?.pieces = pieces;

    /// <summary>Opens the notice of renewed periods, if one is armed.</summary>
    public void ShowChipUpdateView()
    {
        if (m_pRefreshData is { } notice)
        {
            // Disarmed before the view opens, so a second call cannot show the same notice.
            m_pRefreshData = null;
            GameViewTool.Inst.ShowChipPRefreshView(notice);
        }
    }

    private static async Task ReportLater(Action onIncomplete)
    {
        await Wait.Seconds(SecondsUntilFailure);
        onIncomplete();
    }

    private void InitORRefreshData(ChipItemParaStruct update)
    {
        if (InitChipMgr)
        {
            DoRefresh(update.getJBPDataCheckBack);
        }
        else
        {
            InitChipItemData(update.getJBPDataCheckBack);
        }

        if (update is { mLoopListView: { } list, loopListCallBack: { } provider })
        {
            if (list.IsInitialized)
            {
                list.RefreshShownItems();
            }
            else
            {
                // The first row is the loading tip.
                list.Init(totalCount + 1, provider);
            }
        }

        Log.I(update.ts);
        CheckChipUpdate(update.getJBPDataCheckBack?.UpdatePiece ?? []);
    }

    private void DoRefresh(GetJBPDataCheckBack? reply)
    {
        // A missing reply empties both collections. The wheel gets the whole array, the list the
        // first four.
        SetChipDicDatas(reply?.PieceData ?? []);
        ChipDatas.Clear();
        // Copied with "with", so that the id and piece updates made to the list do not reach the
        // wheel's records.
        ChipDatas.AddRange(chipDicDatas.Take(totalCount).Select(static chip => chip with { PieceDataUpdated = null }));
    }

    private void CheckChipUpdate(UpdatePieceData?[] notices)
    {
        // Take comes before the nulls are dropped, so a null uses up one of the four places. Of
        // null, 1, 0, 1, 1 only the second and fourth notices count.
        var renewed = notices.Take(totalCount).OfType<UpdatePieceData>()
            .Where(static notice => notice.PieceDataUpdated.ToInt() == 1)
            .Select(static notice => notice.category.ToSelfString())
            .ToList();
        // A reply without renewals clears an armed notice. Renewals that come before the tutorial
        // is over arm nothing and leave the field as it was.
        if (renewed.Count == 0)
        {
            m_pRefreshData = null;
        }
        else if (GuideController.HasGuide)
        {
            m_pRefreshData = new RewardADData.PRefreshData { strs = renewed };
        }
    }
}
