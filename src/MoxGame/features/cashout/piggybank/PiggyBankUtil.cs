namespace MoxGame;

/// <summary>The amounts that the piggy-bank view shows, and what its button does.</summary>
public sealed class PiggyBankUtil
{
    private Action? m_ShowCallBack;

    /// <summary>All that the piggy bank holds.</summary>
    public int TodayRed { get; private set; }

    /// <summary>The part that can be moved to the balance.</summary>
    public int Lastdared { get; private set; }

    public void ShowRed()
    {
        Lastdared = CurrencyManager.Inst.TxPoxRed;
        TodayRed = CurrencyManager.Inst.PoxRed + Lastdared;
    }

    public void ShowPiggyBank(Action redraw)
    {
        ShowRed();
        m_ShowCallBack = redraw;
    }

    /// <summary>The reds fly and the view closes at once; the balance follows with the server's reply.</summary>
    public void GetPoxRed(string path, Vector2 startPos)
    {
        var amount = Lastdared;
        PiggyBankMgr.Inst.GetRed();
        ShowRed();
        m_ShowCallBack?.Invoke();
        if (amount > 0)
        {
            UIAniTools.Inst.PlayUIAnimation([new AniPra(UICurrencyCollect.CollectType.Red, amount)], startPos);
            UIManager.Inst.HideView(path);
        }
    }
}
