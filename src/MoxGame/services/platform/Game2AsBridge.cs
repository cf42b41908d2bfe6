namespace MoxGame;

/// <summary>The handles on the Android side's main objects, and the small calls that have no better home.</summary>
public static class Game2AsBridge
{
    private const string ApplicationClass = "com.game.player.MyApplication";

    private static JavaObject? context;
    private static JavaObject? contextN;
    private static JavaObject? myAppcatioin;

    private static JavaClass? PopWindowGameBridge { get; set; }

    /// <summary>An object of the application class that is the game's own, not the running application.</summary>
    public static JavaObject GetAppcation() => myAppcatioin ??= new JavaObject(ApplicationClass);

    /// <summary>The current activity. Everyone shares this handle, so nobody releases it.</summary>
    public static JavaObject getGameActInstance() => context ??= ReadActivity();

    /// <summary>The current activity through the launch's own handle, which the launch releases.</summary>
    public static JavaObject getGameActInstanceN() => contextN ??= ReadActivity();

    public static JavaObject GetGameActInstanceWx() => new("com.Qz.Vlp.WXBridge");

    public static JavaClass GetPopWindowGameBridge() =>
        PopWindowGameBridge ??= new JavaClass("com.wuq.pw.popup.PopWindowGameBridge");

    /// <summary>Sends an analytics event.</summary>
    public static void SendUMEvent(string id, string key, string value) =>
        new JavaObject(ApplicationClass).CallStatic("EventSend", getGameActInstance(), id, key, value);

    public static void PopWindowGameBridgeShow(bool isShow) =>
        GetPopWindowGameBridge().CallStatic("showPopWindow", isShow);

    public static void OnGameADFinishPlay() => GetPopWindowGameBridge().CallStatic("onGameADFinishPlay");

    public static void OnGameADStartPlay() => GetPopWindowGameBridge().CallStatic("onGameADStartPlay");

    /// <summary>Tells the floating window that a dialog now lies over the farm, or that none does any more.</summary>
    public static void OnGameDialogShown(bool shown)
    {
        try
        {
            GetPopWindowGameBridge().CallStatic("onGameDialogShown", shown);
        }
        catch (JavaException)
        {
            // A platform side without the floating window has nothing to keep out of sight; dialogs open all the same.
        }
    }

    public static void AbortPlayWhenReady() => GetPopWindowGameBridge().CallStatic("abortPlayWhenReady");

    /// <summary>Asks for the floating-window permission, without waiting for the outcome.</summary>
    public static void RequestPermission() => GetPopWindowGameBridge().CallStatic<bool>("requestPermission");

    /// <summary>Despite the name: 1 when the floating-window permission is present, 0 when it is not.</summary>
    public static int IsNeedRequestPermission() =>
        GetPopWindowGameBridge().CallStatic<bool>("isNeedRequestPermission") ? 0 : 1;

    /// <summary>Sends the app to the background.</summary>
    public static void BackToMain()
    {
        using var utils = new JavaClass("com.wuq.pw.utils.Utils");
        utils.CallStatic("goBackground");
    }

    public static bool GetAsB()
    {
        Log.I("Asking the application for its flag.");
        return new JavaObject(ApplicationClass).CallStatic<bool>("GetB");
    }

    /// <summary>Registers the game's listeners. Only the Android side keeps them.</summary>
    public static void PopWindowGameBridgeShowT()
    {
        GetPopWindowGameBridge().CallStatic("setScriptCallBack", new FloatingWindowAndroidInterface());
        var activity = getGameActInstance();
        activity.Call("setScriptCallBackReward", new RewardInInterface());
        activity.Call("setScriptCallBackInterstitial", new InterstitalInInterface());
        activity.Call("setScriptCallBackBannerLoad", new BannerLoadInterface());
        activity.Call("setScriptCallBackBanner", new BannerInterface());
        activity.Call("setScriptCallBackMyReward", new MyRewardInInterface());
        activity.Call("setScriptCallBackMyBanner", new MyBannerInterface());
    }

    private static JavaObject ReadActivity()
    {
        using var player = new JavaClass("com.game.player.GamePlayer");
        return player.GetStatic<JavaObject>("currentActivity");
    }
}
