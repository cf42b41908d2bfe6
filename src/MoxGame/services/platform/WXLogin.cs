namespace MoxGame;

/// <summary>The WeChat sign-in: from the player's consent, through token and profile, to the registration.</summary>
public sealed partial class WXLogin : ComponentSingletonAutoAdd<WXLogin>
{
    private const int MostRepeats = 2;

    /// <summary>
    /// Refusals that the player can mend on the sign-in sheet: a wrong password, an account without one yet, too many
    /// tries or sign-ins, a busy server.
    /// </summary>
    private static readonly int[] AskAgainErrors = [40030, 40031, 45009, 45011, -1];

    /// <summary>The latest authorisation code.</summary>
    public string code = "";

    private HttpSendDataCallBack? m_HttpSendDataCallBack;
    private JavaObject? androidJavaClass;
    private int _repeats;

    private static string m_appID => ProjectIDUtil.ProjectID.m_wxAppID;

    private static string m_appSecret => ProjectIDUtil.ProjectID.m_wxAppSecret;

    private static string getAccess_tokenUrl => WebSettings.Current.WeChatHost + "/sns/oauth2/access_token?appid=";

    private static string loginUrl => WebSettings.Current.WeChatHost + "/sns/userinfo?access_token=";

    /// <param name="callBack">Receives the registration's reply; it replaces that of an unfinished sign-in.</param>
    public void LoginWx(HttpSendDataCallBack callBack)
    {
        m_HttpSendDataCallBack = callBack;
        RegisterWithWeChat();
        Log.I("Stored user id: " + ClientStoredServerData.UserID);
        OnClickAuthroizeBtn();
    }

    public void OnClickAuthroizeBtn()
    {
        Log.I("Jql重新授权");
        (androidJavaClass ?? RegisterWithWeChat()).CallStatic("AuthronizeWX");
    }

    public void ShowAuthronzeMsg(string msg)
    {
        (code, _repeats) = (msg, 0);
        OnClickGetAccessToken();
    }

    public void OnClickGetAccessToken()
    {
        // The player's ids, where this device has them, prove it the owner of an account that has no password yet.
        var url = $"{getAccess_tokenUrl}{Escape(m_appID)}&secret={Escape(m_appSecret)}&code={Escape(code)}"
            + "&grant_type=authorization_code"
            + $"&UserID={Escape(ClientStoredServerData.UserID)}&TokenID={Escape(ClientStoredServerData.TokenID)}";
        StartRoutine(HttpManager.Inst.GetRequest<WXLoginInfo>(url, RequestLoginCodeCallback));
    }

    /// <summary>Starts over with the same code after a failed request, unless its tries are used up.</summary>
    public void RepeatTokenRequest()
    {
        if (++_repeats <= MostRepeats)
        {
            OnClickGetAccessToken();
        }
    }

    public void RequestLoginCodeCallback(WXLoginInfo info)
    {
        if (Array.IndexOf(AskAgainErrors, info.errcode) >= 0 && !string.IsNullOrEmpty(info.errmsg))
        {
            Log.W($"The sign-in was refused, and asks again: {info.errcode}");
            (androidJavaClass ?? RegisterWithWeChat()).CallStatic("AuthronizeWX", info.errmsg);
            return;
        }

        if (info.errcode != 0 || string.IsNullOrEmpty(info.access_token)
            || string.IsNullOrEmpty(info.openid) || string.IsNullOrEmpty(info.unionid))
        {
            Fail($"The token request was refused: {info.errcode} {info.errmsg}");
            return;
        }

        WXLoginInfoBD.Access_token = info.access_token;
        WXLoginInfoBD.Refresh_token = info.refresh_token;
        WXLoginInfoBD.Openid = info.openid;
        WXLoginInfoBD.Unionid = info.unionid;
        Log.I("The access token arrived.");
        RequestUserInfo(info);
    }

    public void RequestUserInfo(WXLoginInfo info)
    {
        var url = $"{loginUrl}{Escape(info.access_token)}&openid={Escape(info.openid)}";
        StartRoutine(HttpManager.Inst.GetRequest<UserInfo>(url, RequestUserInfoCallBack));
    }

    public void RequestUserInfoCallBack(UserInfo userInfo)
    {
        // An error reply has none of the profile's members.
        if (string.IsNullOrEmpty(userInfo.openid))
        {
            Fail("The profile request was refused.");
            return;
        }

        WXLoginInfoBD.NickName = userInfo.nickname ?? "";
        WXLoginInfoBD.WxHeadImgurl = userInfo.headimgurl ?? "";
        if (!string.IsNullOrEmpty(userInfo.headimgurl))
        {
            StartRoutine(HttpManager.Inst.GetTexture(userInfo.headimgurl, DownLoadHeadImg));
        }

        RequestWeb.RequestRegister(m_HttpSendDataCallBack, WXLoginInfoBD.Openid, WXLoginInfoBD.Unionid);
    }

    public string GetWxNickName() => WXLoginInfoBD.NickName;

    private static string Escape(string? value) => Uri.EscapeDataString(value ?? "");

    private static void Fail(string reason)
    {
        Log.W(reason);
        UIManager.Inst.ShowTip(TipMsg.LoginFalse);
    }

    private JavaObject RegisterWithWeChat()
    {
        androidJavaClass = Game2AsBridge.GetGameActInstanceWx();
        androidJavaClass.CallStatic("regToWx", Game2AsBridge.getGameActInstance());
        return androidJavaClass;
    }
}
