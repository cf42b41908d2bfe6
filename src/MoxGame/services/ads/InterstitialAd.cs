namespace MoxGame;

/// <summary>The interstitial, which may come with a reward view. Its listener loads the next one.</summary>
public sealed class InterstitialAd : ADBase
{
    private const string NoRules = "未初始化 插屏 播放规则 *********** 请调用ADMgr.SetIntADPlayRuleListener()";

    /// <summary>An interstitial is on screen.</summary>
    public static bool isInterstitialAdShow;

    /// <summary>A click on the interstitial now shown has been reported.</summary>
    public static bool thisADisClick;

    public static void loadInterstitialAd()
    {
        if (Open)
        {
            Log.I("加载插屏");
            GromoreAsApi.InterstitialFullAsApi.LoadInterstitialFull();
        }
    }

    public override void InitAD() => loadInterstitialAd();

    /// <summary>Shows the ad if the rule allows it; one that is not ready is loaded for the next request.</summary>
    public void ShowIntersitial(object?[] objs)
    {
        if (!Open || !MayPlay(objs, NoRules))
        {
            return;
        }

        if (GromoreAsApi.InterstitialFullAsApi.InterstitialADIsReady())
        {
            ShowAD(objs);
        }
        else
        {
            loadInterstitialAd();
        }
    }

    public void ShowAD(object?[] objs)
    {
        RunClearRule(objs);
        ShowInt();
    }

    /// <summary>Shows the ad regardless of the rules.</summary>
    public void ShowInt() => GromoreAsApi.InterstitialFullAsApi.ShowInterstitialFull();
}
