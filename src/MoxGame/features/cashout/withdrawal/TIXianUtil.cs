using System.Globalization;

namespace MoxGame;

/// <summary>Owns the withdrawal (TiXian) data for the whole run, and brings it up to date for the page.</summary>
public sealed class TIXianUtil
{
    public TixianManager m_tixianManager = new();

    private Transform? m_ParentItems;

    public TixianManager TixianManager => m_tixianManager;

    public void InitTiXianConfig()
    {
        m_tixianManager = new TixianManager();
        m_tixianManager.InitSerConfigData();
    }

    /// <summary>Asks for the balance and for what has been withdrawn today.</summary>
    public void GetTXData()
    {
        if (Global.DevolopType == DevelopType.NoNet)
        {
            InitGameConfigNoClientData(null);
        }
        else
        {
            RequestWeb.RequestGetUserDataWithDraw(InitGameConfigNoClientData);
        }
    }

    /// <summary>Takes the state reply; without one, the simulation table stands in.</summary>
    public void InitGameConfigNoClientData(HttpCallBackArgs? args)
    {
        var state = ReadState(args);
        if (int.TryParse(state?.Red.ToSelfString(), CultureInfo.InvariantCulture, out var red))
        {
            Global.userData.sUserData.Red = red;
        }

        CurrencyManager.Inst.RefreshData();
        if (state is not null)
        {
            m_tixianManager.SetOlreadyTXData(state.TXData);
            m_tixianManager.SetShenHETXData(state.checkingid);
        }

        RefreshData();
    }

    public void RefreshData()
    {
        if (m_ParentItems is not null)
        {
            m_tixianManager.m_tIXianItemMgr.RefreshItemsData(m_tixianManager, m_ParentItems);
        }
    }

    public void InitViewItem(Transform parentItems, SceneObject items, SceneObject item)
    {
        m_ParentItems = parentItems;
        m_tixianManager.InitViewItems(parentItems, items, item);
    }

    private static TX_Olready? ReadState(HttpCallBackArgs? args)
    {
        if (args is null)
        {
            return ReadConfigurationTable.ConfigurationTable2Json<TX_Olready>("TX_OlreadySimulation");
        }

        Log.E("{0}: 提现页面：：： {1}", nameof(TIXianUtil), args.Value);
        return args.Json2TFirst<TX_Olready>();
    }
}
