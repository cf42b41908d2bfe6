namespace MoxGame;

public sealed partial class LaunchGame
{
    /// <summary>Asks the phone who it is, and sets up everything through which it calls back.</summary>
    public static void LaunchGameCallAndroidApiGetSomething()
    {
        using var activity = Game2AsBridge.getGameActInstanceN();
        var context = activity.Call<JavaObject>("getApplicationContext");
        if (GetAndroidAccessChannel(context) is { Length: > 0 } channel)
        {
            Log.CI(Log.COLOR_RED, "渠道：" + channel);
            ChanelsData.channel = channel;
        }

        if (GetOpenInstalldAccessFatherChannel(context) is { Length: > 0 } parent)
        {
            ChanelsData.channelFatherid = parent;
            Log.CI(Log.COLOR_RED, "上级渠道：" + parent);
        }

        CallAndroidUmAPIGetOaid(context);
        CallAndroidAPIGetMac();
        Game2AsBridge.PopWindowGameBridgeShowT();
        ADMgr.InitGromore(ChanelsData.channel);
        InitAsObjCall();
    }

    public static void InitQDSDK() => LaunchGameCallAndroidApiGetSomething();

    public static string? GetAndroidAccessChannel(JavaObject context) => context.Call<string?>("GetC");

    public static string? GetOpenInstalldAccessFatherChannel(JavaObject context) => context.Call<string?>("GetFather");

    /// <summary>The answer comes later, through <see cref="GetUMOaid"/>.</summary>
    public static void CallAndroidUmAPIGetOaid(JavaObject context) => context.Call("GetOaid");

    public static void CallAndroidAPIGetMac()
    {
        EquipmentParametersData.Mac = Game2AsBridge.GetGameActInstanceWx().CallStatic<string>("getMacAddress");
        Log.CI(Log.COLOR_RED, "拿到得mac");
    }

    /// <summary>Makes the object to which the phone addresses its messages, for the whole run.</summary>
    public static void InitAsObjCall()
    {
        var receiver = new SceneObject("ReceivingAndroidMessagesObj");
        receiver.KeepAcrossScenes();
        receiver.AddComponent<As2GameMessage>();
        receiver.AddComponent<AliRiskControlAndIdentification>();
        receiver.AddComponent<DeviceIDHelperObject>();
        DeviceIDHelper.inst.ObtainOaid();
    }

    /// <summary>A message from the phone, which calls it by name.</summary>
    public void GetUMOaid(string? oaid)
    {
        if (oaid is { Length: > 1 })
        {
            Log.I("友盟OAID" + oaid);
            EquipmentParametersData.Oaid = oaid;
        }
    }
}
