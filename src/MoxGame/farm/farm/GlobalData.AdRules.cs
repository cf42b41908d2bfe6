namespace MoxGame;

// Paces the ads that the player does not ask for: with a rate of R, R requests are refused before one is allowed.
public sealed partial class GlobalData
{
    private const int WatchVideosTask = 20001;

    /// <summary>Full-screen ads refused since the last one, or since the last rewarded video.</summary>
    public int QuinPinCount;

    /// <summary>Set while a harvest is followed by a full-screen ad; the reward view then shows no ad of its own.</summary>
    public bool isQuanPing;

    /// <summary>Interstitials refused since the last one, or since the last rewarded video.</summary>
    public int ChaPinCount { get; set; }

    /// <summary>Banners refused since the last one.</summary>
    public int BannerCount { get; set; }

    /// <summary>Whether a full-screen ad may play.</summary>
    public bool checkNum()
    {
        var allowed = QuinPinCount >= Global.gameConfig.cSuperSellInterADRate.ToInt();
        QuinPinCount += allowed ? 0 : 1;
        return allowed;
    }

    /// <summary>Whether an interstitial may play.</summary>
    public bool checkNum1()
    {
        var allowed = Allows("插屏", ChaPinCount, Global.gameConfig.cNormalSellInterADRate);
        ChaPinCount += allowed ? 0 : 1;
        return allowed;
    }

    /// <summary>Whether a banner may show.</summary>
    public bool checkNum2()
    {
        var allowed = Allows("banner", BannerCount, Global.gameConfig.cFarmBannerRate);
        BannerCount += allowed ? 0 : 1;
        return allowed;
    }

    public void ClearNum() => QuinPinCount = 0;

    public void ClearNum1()
    {
        Logger.Info("插屏44444444444444");
        ChaPinCount = 0;
    }

    public void ClearNum2()
    {
        Logger.Info("banner44444444444444");
        BannerCount = 0;
    }

    private static bool Allows(string kind, int refused, object? rate)
    {
        Logger.Info(kind + "1111111111111111");
        var allowed = refused >= rate.ToInt();
        Logger.Info(kind + (allowed ? "22222222222" : "33333333333333"));
        return allowed;
    }

    private void RegisterAdRules()
    {
        ADMgr.AddQuanPingADPlayRuleListener(checkNum, ClearNum);
        ADMgr.AddIntADPlayRuleListener(checkNum1, ClearNum1);
        ADMgr.AddBannerADPlayRuleListener(checkNum2, ClearNum2);
        ADMgr.AddRewardClearCountListener(() => QuinPinCount = ChaPinCount = 0);
        ADMgr.AddCheckTaskListener(static () => DailyTaskManager.Inst.AddTaskProgress(WatchVideosTask));
    }
}
