namespace MoxGame;

/// <summary>Risk control: the device's session token, and the video checks that wait for their signature.</summary>
public sealed class AliRiskControlAndIdentification : ComponentSingleton<AliRiskControlAndIdentification>
{
    /// <summary>The latest signature, sent as the header "wToken".</summary>
    public static string aliWtoken = "";

    // A token does not say what it signs; the Android side answers in the order in which it was asked.
    private readonly Queue<ParkedRequest> _parked = [];

    public static void InitAliSDK() =>
        Game2AsBridge.GetGameActInstanceWx().CallStatic("Initsdk", Game2AsBridge.getGameActInstance());

    /// <summary>The session token, with "#" for "=", at which a request's query would cut it.</summary>
    public string GetAliSessionR() =>
        Game2AsBridge.GetAppcation().Call<string?>("GetSessionR")?.Replace('=', '#') ?? "";

    /// <summary>Has the bytes signed. The answer is the message <see cref="As2GameMessage.GetToken"/>.</summary>
    public void AliVmpSign(byte[] bytes) => Game2AsBridge.GetGameActInstanceWx().CallStatic("vmpSign", bytes);

    /// <summary>Keeps a request until its token arrives.</summary>
    public void Park(string url, Dictionary<string, string> form, HttpSendDataCallBack? callBack, Action? onFailure) =>
        _parked.Enqueue(new ParkedRequest(url, form, callBack, onFailure));

    /// <summary>Posts the request that has waited longest, if there is one.</summary>
    public void PostOldest()
    {
        if (_parked.TryDequeue(out var request))
        {
            HttpManager.Inst.PostArgs<RewardVideoCheckBack>(
                request.url, request.wWForm, request.httpSendDataCallBack, needHead: true,
                onFailure: request.OnFailure);
        }
    }

    protected override void OnStart() => Object.KeepAcrossScenes();

    private sealed record ParkedRequest(
        string url, Dictionary<string, string> wWForm, HttpSendDataCallBack? httpSendDataCallBack, Action? OnFailure);
}
