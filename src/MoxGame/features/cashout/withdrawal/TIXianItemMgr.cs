/*
 * Loads the withdrawal configuration, keeps its usable options as text records and lays them out
 * three to a row. GetServerData leads to InitConfig, which stores the sheet and rebuilds the
 * option list through DoRefresh. InitItems must supply the templates before RefreshItemsData or
 * InitTXBtnItem first builds a row. Buttons receive only an index into the option list, so the
 * list and the grid have to be rebuilt together.
 */
namespace MoxGame;

/// <summary>The withdrawal options, and the grid of buttons that offers them.</summary>
public sealed class TIXianItemMgr
{
    public const int OneLineItemCount = 3;

    private readonly List<CollectMoneyData> collectMoneyDatas = [];
    private readonly List<TiXianItems> m_TiXianItems = [];
    private SceneObject? m_Items;
    private SceneObject? m_Item;

    public TXConfigSheet? TXConfigSheet { get; private set; }

    public int totalCount => collectMoneyDatas.Count;

    public void GetServerData()
    {
        if (Global.DevolopType == DevelopType.NoNet)
        {
            InitConfig(null);
        }
        else
        {
            RequestWeb.RequestGetWithdrawConfig(InitConfig);
        }
    }

    /// <summary>Takes the configuration reply; without one, the simulation table stands in.</summary>
    public void InitConfig(HttpCallBackArgs? args)
    {
        // An error reply leaves the earlier sheet and options in place.
        if (args is { HasDataError: true } or { ErrorJson: true })
        {
            return;
        }

        var sheet = args is null
            ? ReadConfigurationTable.ConfigurationTable2Json<TXConfigSheet>("TXConfigSheetSimulation")
            : args.Json2TFirst<TXConfigSheet>();
        if (sheet?.commonconfig is null)
        {
            Log.E("{0}: 提现配置为空：：", nameof(TIXianItemMgr));
            return;
        }

        // Null entries go first, since CollectMoneyData.From reads the fields of each option.
        sheet.commonconfig = [.. sheet.commonconfig.Where(option => option is not null)];
        sheet.CompareTo();
        Log.I("{0}: 提现配置：：：{1}", nameof(TIXianItemMgr), JsonReaderUtil.DataToJson(sheet));
        // DoRefresh reads this property, so it is set before InitData.
        TXConfigSheet = sheet;
        InitData();
    }

    public void InitData()
    {
        DoRefresh();
        Log.I("{0}: 提现配置数量：{1}", nameof(TIXianItemMgr), totalCount);
    }

    public void DoRefresh()
    {
        collectMoneyDatas.Clear();
        foreach (var option in (TXConfigSheet?.commonconfig ?? []).Select(CollectMoneyData.From))
        {
            // A usable amount lies between 0 and 21474836 fen, which keeps its cost, at 100 reds a
            // fen, within an int. The id and txCount must parse as numbers too.
            if (option.IsWellFormed)
            {
                collectMoneyDatas.Add(option);
            }
            else
            {
                Log.W("Skipping a malformed withdrawal option: " + option);
            }
        }
    }

    /// <summary>
    /// An index outside the list, negative ones included, gives null.
    /// </summary>
    public CollectMoneyData? GetItemData(int index) => collectMoneyDatas.ElementAtOrDefault(index);

    /// <summary>Takes the templates of a row and of a button.</summary>
    public void InitItems(SceneObject items, SceneObject item) => (m_Items, m_Item) = (items.Hide(), item.Hide());

    public void RefreshItemsData(TixianManager manager, Transform parent)
    {
        DoRefresh();
        InitTXBtnItem(manager, parent);
    }

    /// <summary>Builds the grid, from the rows and buttons of earlier builds as far as they go.</summary>
    public void InitTXBtnItem(TixianManager manager, Transform parent)
    {
        // Hiding a row marks it as free for GetTiXianItems, so all are hidden before any is handed
        // out.
        m_TiXianItems.ForEach(row => row.Object.Hide());
        // These two numbers only feed the log. The loop makes the rows: 7 options give 2 and 1
        // here, and rows of 3, 3 and 1 below.
        var (fullRows, leftOver) = Math.DivRem(totalCount, OneLineItemCount);
        Log.I("{0}: lineCount::: {1}  ////  {2}", nameof(TIXianItemMgr), fullRows, leftOver);
        foreach (var line in Enumerable.Range(0, totalCount).Chunk(OneLineItemCount))
        {
            var row = GetTiXianItems(parent);
            // The row has to be active after this, or the next pass would be given the same one
            // again.
            row.ShowEmpty();
            foreach (var index in line)
            {
                row.GetTiXianItem().InitData(manager, index);
            }
        }
    }

    /// <summary>The first option's button; nothing while the grid is empty.</summary>
    public TiXianBtnItem? GetTrans() =>
        m_TiXianItems is [{ Object.Active: true, m_TIXianBtnItems: [var first, ..] }, ..] ? first : null;

    private TiXianItems GetTiXianItems(Transform parent)
    {
        // Find takes the earliest hidden row, so rows are reused in the order they were made and
        // the first one holds option 0, as GetTrans expects.
        if (m_TiXianItems.Find(row => !row.Object.Active) is { } idle)
        {
            return idle;
        }

        // The templates are needed only when no hidden row is left to reuse.
        var template = m_Items ?? throw new InvalidOperationException("The grid has not been given its templates.");
        var made = template.Clone(parent).Get<TiXianItems>();
        made.m_Item = m_Item;
        m_TiXianItems.Add(made);
        return made;
    }
}
