using System.Collections;
using System.Text;

namespace MoxGame;

/// <summary>The one door to the game server: turns a query into an enciphered form, and posts it.</summary>
public sealed partial class HttpManager : ComponentSingletonAutoAdd<HttpManager>
{
    private const string FormField = "C";

    /// <summary>The address, without its query, of the latest form.</summary>
    public string urlGet2Post = "";

    /// <summary>How often a failed transfer is sent again. All running exchanges share it.</summary>
    public int Retry;

    /// <summary>Seconds of the latest wait before a transfer is sent again.</summary>
    public int RetryInterval;

    /// <summary>Sends one request. While the network switch is off, nothing is sent and nothing is called.</summary>
    /// <param name="url">An endpoint of <see cref="SAccount"/>, the identity, and any further pairs.</param>
    /// <param name="callBack">Runs on success.</param>
    /// <param name="needHead">Has risk control sign the request, when the server asks for that.</param>
    /// <param name="errorCallBack">Runs on the server's refusal, and with nothing on an empty reply.</param>
    /// <param name="onFailure">Runs last when the exchange ends without success, whatever the reason.</param>
    public void GetServerData<T>(
        string url,
        HttpSendDataCallBack? callBack,
        bool needHead = false,
        Action<HttpCallBackArgs?>? errorCallBack = null,
        Action? onFailure = null) where T : DataBase
    {
        if (!Global.RequestWeb)
        {
            return;
        }

        NetWorkUtil.CheckNet();
        var form = new Dictionary<string, string>();
        try
        {
            form[FormField] = Url2Json(url);
        }
        catch (FormatException error)
        {
            Log.E($"The request to {urlGet2Post} was not sent: {error.Message}");
            onFailure?.Invoke();
            return;
        }

        if (needHead && Global.gameConfig.aliyun_protected_open.ToInt() == 1
            && AliRiskControlAndIdentification.Inst is { } riskControl)
        {
            riskControl.Park(urlGet2Post, form, callBack, onFailure);
            riskControl.AliVmpSign(Encoding.UTF8.GetBytes($"{FormField}={form[FormField]}"));
        }
        else
        {
            PostArgs<T>(urlGet2Post, form, callBack, needHead, errorCallBack, onFailure);
        }
    }

    /// <summary>Posts a finished form through a pooled routine.</summary>
    public void PostArgs<T>(
        string url,
        Dictionary<string, string> form,
        HttpSendDataCallBack? callBack,
        bool needHead = false,
        Action<HttpCallBackArgs?>? errorCallBack = null,
        Action? onFailure = null) where T : DataBase =>
        TakeRoutine().Post<T>(url, form, callBack, needHead, errorCallBack, onFailure);

    /// <inheritdoc cref="HttpRoutine.GetIE"/>
    public IEnumerator GetIE<T>(
        string url,
        HttpSendDataCallBack? callBack,
        bool needHead = false,
        Action<HttpCallBackArgs?>? errorAction = null)
        where T : DataBase => TakeRoutine().GetIE<T>(url, callBack, needHead, errorAction);

    /// <summary>The form's value for an address. Also sets the request key and <see cref="urlGet2Post"/>.</summary>
    /// <exception cref="FormatException">A pair has no value, or a key is given twice.</exception>
    public string Url2Json(string url)
    {
        Global.HttpDESKEY = RandomSystemUtil.CreateRKey();
        var halves = url.Split('?', 2);
        urlGet2Post = halves[0];
        var json = QueryToJson(halves is [_, var query] ? query : "");
        return Encrypt.EncodeStr(DESEncryption.DESEncrypt(json, Global.HttpDESKEY, isNormal: false));
    }

    protected override void OnWake() => (Retry, RetryInterval) = (Global.Retry, Global.RetryInterval);

    // The first value is the identity, which is JSON already; the others travel as strings.
    private static string QueryToJson(string query)
    {
        var pairs = Array.ConvertAll(query.Split('&'), pair => pair.Split('='));
        var arguments = new OrderedDictionary<string, string>();
        if (pairs.Any(pair => pair.Length < 2) || !pairs.Skip(1).All(pair => arguments.TryAdd(pair[0], pair[1])))
        {
            // The query is not quoted here: it holds the token.
            throw new FormatException("A pair of its query has no value or repeats a key.");
        }

        var members = arguments.Count == 0
            ? ""
            : JsonReaderUtil.DataToJson(arguments).Replace('{', ',').Replace("}", "");
        return $"{{\"{pairs[0][0]}\":{pairs[0][1]}{members}}}";
    }

    private HttpRoutine TakeRoutine()
    {
        var routine = PoolManager.Inst.DequeueClassObject<HttpRoutine>();
        routine.Init(this);
        return routine;
    }
}
