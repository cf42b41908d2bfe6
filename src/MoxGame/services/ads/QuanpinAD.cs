namespace MoxGame;

/// <summary>The full-screen (quanping) ad, which may follow when the player turns a video down.</summary>
public sealed class QuanpinAD : ADBase
{
    private const string NoRules = "未初始化 全屏 播放规则 *********** 请调用ADMgr.AddQuanPingADPlayRuleListener()";

    public override void InitAD()
    {
        if (Open)
        {
            Log.I("加载全屏");
            GromoreAsApi.InterstitialFullAsApi.LoadQuanPing();
        }
    }

    /// <summary>Shows the ad if the rule allows it; one that is not ready is loaded for the next request.</summary>
    public void PlayQuanpinAD(object?[] objs)
    {
        if (!Open)
        {
            return;
        }

        if (!isInitListener)
        {
            Log.I("isInitListener::: " + isInitListener);
        }

        if (!MayPlay(objs, NoRules))
        {
            return;
        }

        if (GromoreAsApi.InterstitialFullAsApi.InterstitialADQuanPingIsReady())
        {
            ShowAD(objs);
        }
        else
        {
            GromoreAsApi.InterstitialFullAsApi.LoadQuanPing();
        }
    }

    public void ShowAD(object?[] objs)
    {
        RunClearRule(objs);
        ShowQuanpin();
    }

    /// <summary>Shows the ad regardless of the rules.</summary>
    public void ShowQuanpin() => GromoreAsApi.InterstitialFullAsApi.ShowQuanPing();
}
