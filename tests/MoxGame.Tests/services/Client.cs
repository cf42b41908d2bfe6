using MoxGame.Phone;

namespace MoxGame.Tests;

/// <summary>The game's services on a bare stage: online and with a phone, but without the launch.</summary>
public static class Client
{
    public const string UserId = "1001";
    public const string Token = "12345678-secret-token";

    public static void GoOnline()
    {
        Global.RequestWeb = true;
        Global.version_Game = "1.0.3";
        ComponentTypes.Register(typeof(Global).Assembly);
        SimulatedPhone.Install();
        LaunchGame.InitAsObjCall();
        UILayerMgr.Inst.Init();
        new InitCustomAttributes().Init();
        ViewPathInit.Init();
    }

    /// <summary>The texts of the tips on screen.</summary>
    public static string[] Tips() =>
    [
        .. UILayerMgr.Inst.GetLayerTrans(UILayer.TIP_UI)!.Object
            .GetComponentsInChildren<Text>().Select(text => text.Value),
    ];

    /// <summary>Sends a request and returns its record, which must arrive.</summary>
    public static T Ask<T>(this Stage stage, Action<HttpSendDataCallBack> send) where T : DataBase
    {
        T? reply = null;
        send(args => reply = args.Json2T<T>());
        stage.WaitUntil(() => reply is not null, 5.Seconds());
        return reply!;
    }

    public static T Ask<T>(this Stage stage, string endpoint, string pairs = "", bool needHead = false)
        where T : DataBase => stage.Ask<T>(reply => RequestWeb.RequestGetReward<T>(
            endpoint + ServerDataParameters.GetUserID_Normally() + pairs, reply, needHead));
}
