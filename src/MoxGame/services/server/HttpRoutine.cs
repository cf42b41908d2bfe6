using System.Collections;

namespace MoxGame;

/// <summary>Carries one exchange with the game server from the first send to the callback. Routines are pooled.</summary>
public sealed partial class HttpRoutine
{
    private const int RetriesBeforePopUp = 2;

    /// <summary>Cleared whenever any exchange sends, and set just before a success callback.</summary>
    public static bool isSuccess;

    private readonly HttpCallBackArgs m_CallBackArgs = new();
    private Component? _behaviour;

    public bool IsBusy { get; private set; }

    /// <summary>Names the component on which exchanges run.</summary>
    public void Init(Component host) => _behaviour = host;

    /// <summary>Posts a form. A busy routine ignores the call.</summary>
    public void Post<T>(
        string url,
        Dictionary<string, string> form,
        HttpSendDataCallBack? callBack,
        bool needHead = false,
        Action<HttpCallBackArgs?>? errorAction = null,
        Action? onFailure = null) where T : DataBase =>
        Start<T>(new(() => WebRequest.Post(url, form), needHead, callBack, errorAction, onFailure));

    /// <summary>Posts a JSON text as the body. A busy routine ignores the call.</summary>
    public void Post<T>(
        string url,
        string json,
        HttpSendDataCallBack? callBack,
        bool needHead = false,
        Action<HttpCallBackArgs?>? errorAction = null) where T : DataBase =>
        Start<T>(new(() => WebRequest.Post(url, json, "application/json"), needHead, callBack, errorAction));

    /// <summary>The same exchange as a GET. A busy routine ignores the call.</summary>
    public void Get<T>(
        string url,
        HttpSendDataCallBack? callBack,
        bool needHead = false,
        Action<HttpCallBackArgs?>? errorAction = null)
        where T : DataBase => Start<T>(new(() => WebRequest.Get(url), needHead, callBack, errorAction));

    /// <summary>A GET as steps for the caller's own routine. A busy routine is given one frame to finish.</summary>
    public IEnumerator GetIE<T>(
        string url,
        HttpSendDataCallBack? callBack,
        bool needHead = false,
        Action<HttpCallBackArgs?>? errorAction = null)
        where T : DataBase
    {
        if (IsBusy)
        {
            yield return null;
        }

        yield return GetUrlIE<T>(url, callBack, needHead, errorAction);
    }

    /// <summary>A GET as steps for the caller's own routine.</summary>
    public IEnumerator GetUrlIE<T>(
        string url,
        HttpSendDataCallBack? callBack,
        bool needHead = false,
        Action<HttpCallBackArgs?>? errorAction = null)
        where T : DataBase => Run<T>(new(() => WebRequest.Get(url), needHead, callBack, errorAction));

    private static void SetHeaders(WebRequest request, bool needHead)
    {
        request.SetHeader("key", Encrypt.EncodeStr(Global.HttpDESKEY, isKey: true));
        if (ClientStoredServerData.UserID is { Length: > 0 } userId)
        {
            request.SetHeader("authorization", MD5Encrypt.Md5(userId, ClientStoredServerData.TokenID));
        }

        if (needHead && AliRiskControlAndIdentification.aliWtoken is { Length: > 0 } token)
        {
            request.SetHeader("wToken", token);
        }
    }

    /// <summary>Tells the player that the server cannot be reached, and offers only to leave.</summary>
    public static void ShowLocalPopUp()
    {
        var table = ReadConfigurationTable.ConfigurationTable2Json<DataBase>(Paths.Simulation_Pop, true);
        if (table?.popUpContent is { buttonList: [var link, ..] } popUp)
        {
            link.content = ClientStoredServerData.ShareUrl + "###更多游戏";
            DataBaseUtil.PopUpContent(popUp);
        }
    }

    private void Start<T>(Exchange exchange) where T : DataBase
    {
        if (!IsBusy)
        {
            (_behaviour ?? HttpManager.Inst).StartRoutine(Run<T>(exchange));
        }
    }

    private IEnumerator Run<T>(Exchange exchange) where T : DataBase
    {
        IsBusy = true;
        try
        {
            var manager = HttpManager.Inst;
            for (var retries = 0; ; retries++)
            {
                isSuccess = false;
                m_CallBackArgs.Value = "";
                using var request = exchange.NewRequest();
                SetHeaders(request, exchange.NeedHead);

                // Only the part before the query is logged: the query of a GET holds the token.
                Log.I($"Request {request.Url.Split('?')[0]}, failures so far: {retries}");
                yield return request.Send();
                if (request.Error is not { } error)
                {
                    Receive<T>(request, exchange);
                    yield break;
                }

                Log.E(error + "请求错误信息");
                manager.RetryInterval = retries + 1;
                if (retries == RetriesBeforePopUp)
                {
                    ShowLocalPopUp();
                    yield break;
                }

                yield return Wait.Seconds(manager.RetryInterval);

                // A video check is sent once, even if another exchange has restored the shared budget meanwhile.
                if (exchange.NeedHead || manager.Retry <= retries)
                {
                    GiveUp(error);
                    yield break;
                }
            }
        }
        finally
        {
            End(exchange);
        }
    }

    private void GiveUp(string error)
    {
        if (error.Contains("405"))
        {
            HttpManager.Inst.Retry = Global.Retry;
        }

        m_CallBackArgs.HasError = true;
        m_CallBackArgs.Value = error;
    }

    private void End(Exchange exchange)
    {
        // The video check takes the budget away so that it is sent once; later requests must not inherit that.
        if (exchange.NeedHead)
        {
            HttpManager.Inst.Retry = Global.Retry;
        }

        m_CallBackArgs.Data = null;
        IsBusy = false;
        PoolManager.Inst.EnqueueClassObject(this);
        if (!exchange.Succeeded)
        {
            Logger.Guard(exchange.OnFailure);
        }
    }

    private sealed record Exchange(
        Func<WebRequest> NewRequest,
        bool NeedHead,
        HttpSendDataCallBack? CallBack,
        Action<HttpCallBackArgs?>? ErrorCallBack,
        Action? OnFailure = null)
    {
        public bool Succeeded { get; set; }
    }
}
