namespace MoxGame.Internal;

/// <summary>The login of the internal build: with the stored ids, or by registering a made-up identity.</summary>
public static class InternalVersionUtil
{
    private const float ButtonRestSeconds = 1;

    private static InputField? m_Account;
    private static Button? m_LoginBtn;
    private static Button? m_RegisterBtn;

    // The last login was given its id as a number rather than typed.
    private static bool isHttp;

    public static string InternalVersionLoginViewPath { get; private set; } = "";

    public static string InternalVersionGameViewPath { get; private set; } = "";

    private static string AccountText => m_Account?.Value ?? "";

    public static void SetViewPath(string loginPath, string gamePath) =>
        (InternalVersionLoginViewPath, InternalVersionGameViewPath) = (loginPath, gamePath);

    /// <summary>Takes over the controls of a login view.</summary>
    public static void Init(InputField account, Button loginBtn, Button registerBtn)
    {
        (m_Account, m_LoginBtn, m_RegisterBtn) = (account, loginBtn, registerBtn);
        account.IntegersOnly = true;
        InitComponent();
        if (InternalVersionData.HasLocalData)
        {
            SetBtnInteractable(false);
        }
    }

    public static void SetBtnInteractable(bool interactable)
    {
        m_LoginBtn?.Interactable = interactable;
        m_RegisterBtn?.Interactable = interactable;
    }

    public static void InputEventFunction(string text)
    {
        m_LoginBtn?.Interactable = text.Length > 0;
        m_RegisterBtn?.Interactable = text.Length == 0;
    }

    public static void ViewShow() => LoginGame(isAutoCheck: true);

    /// <summary>Logs in with the stored ids; without any, and at the button's press, with the typed account.</summary>
    public static void LoginGame(bool isAutoCheck)
    {
        if (InputIsNull() && !isAutoCheck)
        {
            UIManager.Inst.ShowTip("未输入账号！！");
            return;
        }

        DebugExtend.LogI(InternalVersionData.HasLocalData, "内部版本 本地数据");
        if (InternalVersionData.HasLocalData)
        {
            AutoLogin();
        }
        else if (!isAutoCheck)
        {
            InputIDLogin(0, -1);
        }
    }

    public static bool InputIsNull() => AccountText.Length == 0;

    public static void AutoLogin()
    {
        Log.I("有本地数据，直接登录");
        RequestLogin();
    }

    /// <summary>Records the account, which is the typed one for command 0 and else the id, and logs in.</summary>
    public static void InputIDLogin(int cmd, int id)
    {
        isHttp = cmd != 0;
        InternalVersionData.UserID = isHttp ? id.ToSelfString() : AccountText;
        RequestLogin();
    }

    public static void RegisterGame()
    {
        if (InternalVersionData.HasLocalData)
        {
            UIManager.Inst.ShowTip("请点击登录按钮,直接登录游戏!!!");
            return;
        }

        // The two ids are all that it takes to log in as this account, so they stay out of the log.
        Log.I("内部版本： 没有本地数据，调用注册");
        if (InternalVersionData.Openid is [_, ..] openid && InternalVersionData.Unionid is [_, ..] unionid)
        {
            SetBtnInteractable(false);
            RequestWeb.RequestRegister(
                MainViewUtil.InitGameConfigNoClientData, openid, unionid, onFailure: RegisterGameError);
        }
    }

    private static void InitComponent()
    {
        m_LoginBtn.ButtonAction(static () => LoginGame(isAutoCheck: false));
        m_RegisterBtn.ButtonAction(RegisterGame);
        m_Account?.ValueChanged += InputEventFunction;
    }

    private static void RequestLogin()
    {
        SetBtnInteractable(false);
        RequestWeb.RequestGetUserData(MainViewUtil.InitGameConfigNoClientData, onFailure: ErrorLogin);
    }

    private static void ErrorLogin()
    {
        if (!isHttp)
        {
            InternalVersionData.UserID = "";
        }

        Error(m_LoginBtn).Forget();
    }

    private static void RegisterGameError() => Error(m_RegisterBtn).Forget();

    private static async Task Error(Button? btn)
    {
        await Wait.Seconds(ButtonRestSeconds);
        btn?.Interactable = true;
    }
}
