using System.Globalization;

namespace MoxGame;

/// <summary>The login: automatic for a stored player, by the button for a new one; and its reply.</summary>
public sealed class MainViewUtil
{
    private const float ButtonRestSeconds = 1.5f;

    private static bool IsSimulated => Global.DevolopType == DevelopType.NoNet;

    /// <summary>Takes the reply to a login or a registration; without a network there is no result.</summary>
    public static void InitGameConfigNoClientData(HttpCallBackArgs? args)
    {
        HttpManager.Inst.Retry = Global.Retry;
        if (DataDisposal(args) is not { } record)
        {
            UIManager.Inst.ShowTip(TipMsg.LoginFalse);
            OfferSignIn();
            return;
        }

        var age = Global.IsAuditMode ? AgeOf(record) : AgeCheck.Adult;
        if (age == AgeCheck.Unverified)
        {
            UIManager.Inst.ShowView(SMRZViewUtil.SMRZWinPath);
        }
        else if (age != AgeCheck.Minor)
        {
            LoginSuccess(record);
        }
    }

    /// <summary>Stores the reply's record and, for the next start, its ids. Without ids it is no record.</summary>
    public static UserInfoSheet? DataDisposal(HttpCallBackArgs? args)
    {
        var record = IsSimulated ? ReadSimulatedRecord() : args?.Json2T<UserInfoSheet>();
        if (record is null || record.UserID.ToSelfString() is "" || record.TokenID.ToSelfString() is "")
        {
            return null;
        }

        Global.userData.sUserData = record;
        ClientStoredServerData.UserID = record.UserID.ToSelfString();
        ClientStoredServerData.TokenID = record.TokenID.ToSelfString();
        return record;
    }

    /// <summary>Goes on to the farm, unless the server has sent a pop-up that keeps the player out.</summary>
    public static void LoginSuccess(UserInfoSheet record)
    {
        if (!IsSimulated && DataBaseUtil.ContainsExit(record))
        {
            return;
        }

        TimeDisposal(record);
        ADDisposal(record);
        LoadingManager.Inst.LoadScene(LoadingManager.GameScene);
    }

    public static void TimeDisposal(UserInfoSheet record)
    {
        TimeUtil.currentServerTime = ToStamp(record.ServerTime);
        TimeUtil.lastLoginTime = ToStamp(record.LastLoginTime);
        TimeUtil.loginTime = Time.Now;
    }

    public static void ADDisposal(UserInfoSheet record)
    {
        RewardAd.loadVideo(false);
        Global.rewardRedCount = record.RewardRedCount.ToInt();
    }

    /// <summary>Offers the button to a new player, and logs a stored one in at once.</summary>
    public void MainViewLoginClick(Button loginBtn, bool notHaveClientData, InputField openid, InputField unionid)
    {
        loginBtn.Object.Active = notHaveClientData;
        loginBtn.RemoveAllButtonAction();
        if (notHaveClientData)
        {
            loginBtn.ButtonAction(() => Register(loginBtn, openid.Value, unionid.Value));
        }
        else if (IsSimulated)
        {
            InitGameConfigNoClientData(null);
        }
        else
        {
            RequestWeb.RequestGetUserData(InitGameConfigNoClientData, onFailure: OfferSignIn);
        }
    }

    // A player whose automatic login failed can still get in by signing in again.
    private static void OfferSignIn()
    {
        if (UIManager.Inst.IsShow(MainViewExtend.PATH))
        {
            UIManager.Inst.GetViwePrefab<MainView>(MainViewExtend.PATH)?.RefreshLoginBTN(true);
        }
    }

    private static void Register(Button loginBtn, string openid, string unionid)
    {
        if (IsSimulated)
        {
            InitGameConfigNoClientData(null);
            return;
        }

        Rest(loginBtn).Forget();
        if (Global.FreeLogin)
        {
            RequestWeb.RequestRegister(InitGameConfigNoClientData, openid, unionid);
        }
        else
        {
            WXLogin.Inst.LoginWx(InitGameConfigNoClientData);
        }
    }

    private static async Task Rest(Button button)
    {
        button.Interactable = false;
        await Wait.Seconds(ButtonRestSeconds);
        button.Interactable = true;
    }

    private static AgeCheck AgeOf(UserInfoSheet record) => (AgeCheck)(IsSimulated
        ? DataManager.Inst.GetIntValue(KEYS.SMRZ_KEY, (int)AgeCheck.Unverified)
        : record.Adult.ToInt());

    private static UserInfoSheet? ReadSimulatedRecord()
    {
        var record = ReadConfigurationTable.ConfigurationTable2Json<UserInfoSheet>(Paths.Simulation_UserInfoSheet);
        if (record is not null)
        {
            SimSaveData.Restore(record);
        }

        return record;
    }

    private static long ToStamp(object? value) =>
        long.TryParse(value.ToSelfString(), CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;
}
