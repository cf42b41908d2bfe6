namespace MoxGame;

/// <summary>Pays for things on the farm. The coins go at once; the server is told afterwards and cannot undo it.</summary>
public static class FarmPurse
{
    /// <summary>False, with nothing changed, when the player has too few coins.</summary>
    public static bool TrySpend(int price, sEventType purchase)
    {
        if (CurrencyManager.Inst.Dia < price)
        {
            return false;
        }

        CurrencyManager.Inst.ChangeCurr(CurrType.Dia, -price, refreshData: true);
        RewardUtil.CommonGetRes(purchase, AddRewardType.Diamond, price, null, Vector2.Zero, OperatorType.Reduce, true);
        return true;
    }
}
