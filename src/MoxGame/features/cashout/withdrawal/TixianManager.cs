namespace MoxGame;

/// <summary>The server's word on each withdrawal option: how often it was used, and whether it is in review.</summary>
public sealed class TixianManager
{
    public readonly TIXianItemMgr m_tIXianItemMgr = new();

    private TX_OlreadyTXData?[]? OlreadyTXData;
    private object?[]? m_Checkingid;

    public void InitSerConfigData() => m_tIXianItemMgr.GetServerData();

    public void SetOlreadyTXData(TX_OlreadyTXData[]? data) => OlreadyTXData = data;

    /// <summary>Sets the ids of the options under review (ShenHe).</summary>
    public void SetShenHETXData(object?[]? ids) => m_Checkingid = ids;

    public void InitViewItems(Transform parentItems, SceneObject items, SceneObject item)
    {
        m_tIXianItemMgr.InitItems(items, item);
        m_tIXianItemMgr.InitTXBtnItem(this, parentItems);
    }

    /// <summary>How often the option was withdrawn today.</summary>
    public int GetOlreadyTXData(string id)
    {
        if (OlreadyTXData?.FirstOrDefault(each => each?.id.ToFloat() == id.ToFloat()) is not { } used)
        {
            return 0;
        }

        Log.I("{0}: 提现页面:::::   {1}", nameof(TixianManager), used.id);
        Log.I("{0}: 提现页面:::::   {1}", nameof(TixianManager), used.Times);
        return used.Times.ToInt();
    }

    /// <summary>Whether a withdrawal of the option is under review.</summary>
    public bool CheckShenHeID(string id) => id != "" && m_Checkingid?.Any(each => each.ToSelfString() == id) == true;
}
