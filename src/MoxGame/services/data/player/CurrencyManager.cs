namespace MoxGame;

/// <summary>
/// Keeps the balances in memory in step with what the server has granted or charged. It sends nothing itself.
/// </summary>
public sealed class CurrencyManager : NormalSingleton<CurrencyManager>
{
    /// <summary>200 yuan in hundredths; the windfall stays just below it.</summary>
    public const int WindfallGoal = 20_000;

    public int Exp
    {
        get => Sheet.Exp.ToInt();
        set => Sheet.Exp = IsSimulated ? SimSaveData.Exp = value : value;
    }

    public int Dia
    {
        get => Sheet.Diamond.ToInt();
        set => Sheet.Diamond = IsSimulated ? SimSaveData.Diamond = value : value;
    }

    public int Red
    {
        get => Sheet.Red.ToInt();
        set => Sheet.Red = IsSimulated ? SimSaveData.Red = value : value;
    }

    public float TJHC
    {
        get => IsSimulated ? SimSaveData.TJHC : Sheet.TJHC.ToFloat();
        set => Sheet.TJHC = IsSimulated ? SimSaveData.TJHC = value : value;
    }

    public int PoxRed
    {
        get => Sheet.PotRed.ToInt();
        set => Sheet.PotRed = value;
    }

    public int TxPoxRed
    {
        get => Sheet.TxPotRed.ToInt();
        set => Sheet.TxPotRed = value;
    }

    private static UserInfoSheet Sheet => Global.userData.sUserData;

    private static bool IsSimulated => Global.DevolopType == DevelopType.NoNet;

    /// <summary>Applies a change, then redraws if asked and runs the action. A refusal only shows a tip.</summary>
    public void ChangeCurr(CurrType type, double Num, bool refreshData = false, Action? action = null)
    {
        if (!HasAdd(type, Num))
        {
            AddFail(type);
            return;
        }

        if (refreshData)
        {
            RefreshData();
        }

        action?.Invoke();
    }

    /// <summary>Applies a change unless it overdraws. Sums are doubles: a float loses single reds above 2^24.</summary>
    public bool HasAdd(CurrType type, double Num)
    {
        switch (type)
        {
            case CurrType.Exp when Exp + Num >= 0:
                Exp = (int)(Exp + Num);
                return true;
            case CurrType.Dia when Dia + Num >= 0:
                Dia = (int)(Dia + Num);
                return true;
            case CurrType.Red when Red + Num >= 0:
                Red = (int)(Red + Num);
                return true;
            case CurrType.TxPoxRed when TxPoxRed + Num >= 0:
                TxPoxRed = (int)(TxPoxRed + Num);
                return true;
            case CurrType.PoxRed:
                PoxRed = (int)(PoxRed + Num);
                return true;
            case CurrType.TJHC when TJHC + (float)Num is >= 0 and var windfall:
                TJHC = windfall >= WindfallGoal ? WindfallGoal - 1 : windfall;
                return true;
            default:
                return false;
        }
    }

    public void AddFail(CurrType type)
    {
        var name = type switch
        {
            CurrType.Exp => "经验",
            CurrType.Dia => "金币",
            CurrType.Red => "红包",
            _ => null,
        };
        if (name is not null)
        {
            UIManager.Inst.ShowTip(string.Format(TipMsg.NOT_Success, name), TipMsg.ShowTime);
        }
    }

    /// <summary>Has every view that shows a balance redrawn.</summary>
    public void RefreshData() => MessageManager.Inst.DispatchMsg(EventMsgID.EVENT_GAME_REFREUSERDATA, []);

    public void initData() => RefreshData();
}
