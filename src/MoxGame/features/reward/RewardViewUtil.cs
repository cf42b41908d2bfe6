namespace MoxGame;

/// <summary>What the reward views have in common besides their look: their paths, and crediting a reward.</summary>
public sealed partial class RewardViewUtil(InternalRewardViewData? m_InternalRewardData = null)
{
    public static string RewardViewPath { get; private set; } = "";

    public static string InternalRewardViewPath { get; private set; } = "";

    public static void SetViewPath(string viewPath, string internalViewPath) =>
        (RewardViewPath, InternalRewardViewPath) = (viewPath, internalViewPath);

    /// <summary>Credits every amount. <paramref name="changeNow"/> also redraws the balances.</summary>
    public void ChangeData(RewardData rewardData, bool changeNow)
    {
        var currencies = CurrencyManager.Inst;
        currencies.ChangeCurr(CurrType.Dia, rewardData.Diamond, changeNow);
        currencies.ChangeCurr(CurrType.Red, rewardData.Red, changeNow);
        currencies.ChangeCurr(CurrType.Exp, rewardData.exp, changeNow);
        currencies.ChangeCurr(CurrType.TJHC, rewardData.tjhcNum, changeNow);
        currencies.ChangeCurr(CurrType.TxPoxRed, rewardData.TxPotRed, changeNow);
        currencies.ChangeCurr(CurrType.PoxRed, rewardData.PotRed, changeNow);
    }

    /// <inheritdoc cref="RewardADData.ExtraReward"/>
    public void ExtraReward(RewardData rewardData) => RewardUtil.RewardADData.ExtraReward(rewardData);

    /// <summary>Places the internal reward view's banner, if the launch configuration asks for one.</summary>
    public void InternalRewardViewShow(InternalRewardViewData.InternalRewardData data, params object?[] args)
    {
        if (Global.local_gameConfig.InternalVerShowBanner)
        {
            m_InternalRewardData?.ShowAD(data, args);
        }
    }
}
