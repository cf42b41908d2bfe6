namespace MoxGame;

/// <summary>The reds that the server keeps in the piggy bank, and the request that moves them out.</summary>
public sealed class PiggyBankMgr : NormalSingleton<PiggyBankMgr>
{
    /// <summary>Saved today.</summary>
    public int Todayred { get; private set; }

    /// <summary>Saved on earlier days, and so free to be moved.</summary>
    public int Lastdayred { get; private set; }

    public void InitData() => (Todayred, Lastdayred) = (CurrencyManager.Inst.PoxRed, CurrencyManager.Inst.TxPoxRed);

    public void GetRed()
    {
        if (Lastdayred <= 0)
        {
            UIManager.Inst.ShowTip("红包券数量不足以提现");
            return;
        }

        RewardUtil.SendUserEventType(sEventType.GetTxPotRed, Global.DevolopType != DevelopType.NoNet);
        HttpManager.Inst.GetServerData<DataBase>(
            SAccount.moveTxPotRed + ServerDataParameters.GetUserID_Normally(), MoveRed);
    }

    private void MoveRed(HttpCallBackArgs args)
    {
        CurrencyManager.Inst.ChangeCurr(CurrType.Red, Lastdayred);
        CurrencyManager.Inst.ChangeCurr(CurrType.TxPoxRed, -Lastdayred, refreshData: true);
        InitData();
    }
}
