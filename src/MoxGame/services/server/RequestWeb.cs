namespace MoxGame;

/// <summary>
/// One method for each request of the account, the save and the features. A callback runs on success only; the
/// optional <c>onFailure</c> runs when the exchange ends in any other way.
/// </summary>
public static partial class RequestWeb
{
    private const int StartUpRetries = 5;
    private const string SimulatedFirstEnvelope = """{"code":0,"msg":"success","data":{"Red":2000,"TotalRed":500}}""";
    private const string SimulatedSkip = """{"code":0,"msg":"success","data":{"Red":1000}}""";

    private static string Identity => ServerDataParameters.GetUserID_Normally();

    private static string LoginIdentity => ServerDataParameters.GetLoginLocalData();

    /// <summary>Without a network the callback runs at once, with no result.</summary>
    public static void RequestGameConfig(Action<HttpCallBackArgs?> InitGameConfig, Action? onFailure = null)
    {
        if (Global.DevolopType == DevelopType.NoNet)
        {
            InitGameConfig(null);
            return;
        }

        HttpManager.Inst.Retry = StartUpRetries;
        var identity = ClientStoredServerData.IsNotHaveClientData
            ? ServerDataParameters.GetGameConfigNoLocalData()
            : Identity;
        Send<GameConfigSheet>(SAccount.requestGameConfigurationSheet + identity, InitGameConfig.Invoke, onFailure);
    }

    public static void RequestGetUserData(
        HttpSendDataCallBack? callback, Action<HttpCallBackArgs?>? errorCallBack = null, Action? onFailure = null) =>
        HttpManager.Inst.GetServerData<UserInfoSheet>(
            SAccount.postUserInfo + LoginIdentity, callback, false, errorCallBack, onFailure);

    public static void RequestRegister(
        HttpSendDataCallBack? callback,
        string? openid,
        string? unionid,
        Action<HttpCallBackArgs?>? errorCallBack = null,
        Action? onFailure = null)
    {
        var url = SAccount.postUserInfoRegister + ServerDataParameters.GetLoginNoLocalData(openid, unionid);
        HttpManager.Inst.GetServerData<UserInfoSheet>(url, callback, false, errorCallBack, onFailure);
    }

    /// <summary>Logs in again behind the scenes, which brings a new day's videos.</summary>
    public static void RequestGetUserDataRepeat() => RequestGetUserData(InitGameConfigNoClientData);

    public static void RequestGetUserDataWithDraw(HttpSendDataCallBack? callback, Action? onFailure = null) =>
        Send<TX_Olready>(SAccount.postUserInfoWithDraw + LoginIdentity, callback, onFailure);

    public static void RequestJBPData(HttpSendDataCallBack? callBackFun, Action? onFailure = null) =>
        Send<GetJBPDataCheckBack>(SAccount.getJBPData + Identity, callBackFun, onFailure);

    public static void RequestGetWithdrawConfig(HttpSendDataCallBack? callBackFun, Action? onFailure = null) =>
        Send<TXConfigSheet>(SAccount.requestTXConfigSheet + Identity, callBackFun, onFailure);

    public static void RequestGetGetTXData(HttpSendDataCallBack? callBackFun, Action? onFailure = null) =>
        Send<GetTXData>(SAccount.getTXData + Identity, callBackFun, onFailure);

    public static void RequsetSave(string data, HttpSendDataCallBack? callBack) =>
        Send<SaveData>($"{SAccount.save}{Identity}&data={data}", callBack);

    /// <summary>The tutorial's first envelope. <paramref name="args"/> is filled only without a network.</summary>
    public static void RequestGameGuide2000(
        HttpSendDataCallBack guideCallBack, out HttpCallBackArgs args, Action? onFailure = null)
    {
        args = new HttpCallBackArgs();
        if (Global.DevolopType == DevelopType.NoNet)
        {
            args = Canned<RequestGameGuide2000Back>(SimulatedFirstEnvelope);
            guideCallBack(args);
            return;
        }

        var sign = KeySettings.Current.Sign;
        var pairs = $"&Time={TimeUtil.GetTimeStamp()}&Key={sign}&VideoID=945669006&sign={sign}&Type=GameGuide";
        Send<RequestGameGuide2000Back>(SAccount.gameGuide2000 + Identity + pairs, guideCallBack, onFailure);
    }

    /// <summary>Gives up a tutorial video; the server counts the skip for the video named, the one on show.</summary>
    public static void RequestSkipGuide(
        HttpSendDataCallBack? RequestSkipCallback,
        Action? onFailure = null,
        sEventType video = sEventType.FirstRewardVideo)
    {
        // Without a network no video can start, so this is the tutorial's only way on.
        if (Global.DevolopType == DevelopType.NoNet)
        {
            RequestSkipCallback?.Invoke(Canned<RewardSkipGGuide>(SimulatedSkip));
            return;
        }

        Send<RewardSkipGGuide>(SAccount.GuideSkip + Identity + $"&Type={video}", RequestSkipCallback, onFailure);
    }

    public static void RequestRefreshTime()
    {
        if (Global.RequestWeb)
        {
            Send<RefreshOnLine>(SAccount.refreshOnlineTime + Identity);
        }
    }

    public static void RequsetNormalDoSign() =>
        Send<NormalDoSignBack>(SAccount.normalDoSign + Identity, RequsetNormalDoSignCallback);

    /// <summary>Sends a request whose address the reward flow has built.</summary>
    public static void RequestGetReward<T>(
        string url, HttpSendDataCallBack? callback, bool needHead = false, Action? onFailure = null)
        where T : DataBase => HttpManager.Inst.GetServerData<T>(url, callback, needHead, null, onFailure);

    private static HttpCallBackArgs Canned<T>(string reply) where T : DataBase =>
        new() { Value = reply, dataBase = JsonReaderUtil.JsonToData<DataBaseAll<T>>(reply).data };

    private static void Send<T>(string url, HttpSendDataCallBack? callback = null, Action? onFailure = null)
        where T : DataBase => HttpManager.Inst.GetServerData<T>(url, callback, onFailure: onFailure);
}
