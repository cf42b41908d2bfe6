/*
 * Fills the user centre from two sources. The name and avatar come with the data passed to Show,
 * while level, id and balance are read from global state by InitData, at set-up and whenever
 * GameManager calls it back. SharePanel is static, so the invitation view can open the share card
 * without this view.
 */
namespace MoxGame.UI;

/// <summary>The user centre: the player's profile and balance, the sound switches and the legal pages.</summary>
[BindPrefab(UserInfoViewExtend.PATH)]
public sealed partial class UserInfoView : ViewBase
{
    /// <summary>What the share card shows; EWM is the QR code (ErWeiMa).</summary>
    public readonly record struct DataSend_ShareImgPanelView(Texture? HeadImg, Texture? EWMImg, string? WxNickName);

    private UiUtilData headImage => Util["parent/user/info/iconbg/icon/headIcon"];

    private UiUtilData texName => Util["parent/user/info/name"];

    private WebViewComponent userInfoWebView => Transform.Require<WebViewComponent>("Description");

    /// <summary>Opens the share card, whether or not its QR code has arrived.</summary>
    public static void SharePanel()
    {
        var weChat = WXLogin.Inst;
        var card = new DataSend_ShareImgPanelView(weChat.GetHeadImg(), weChat.GetEWMImg(), weChat.GetWxNickName());
        UIManager.Inst.ShowView(ShareImgPanelViewExtend.PATH, card);
    }

    public static void Cancell() => Log.I("注销");

    public override void Show(object? data)
    {
        // With free login, or with data of another type, the name and avatar stay as they are.
        if (!Global.FreeLogin && data is GameView.DataSend_UserInfoView profile)
        {
            RefreshUserInfo(profile);
        }
    }

    protected override void InitChild()
    {
        // InitData is registered for later refreshes and then called once by hand, so that the
        // labels are filled without waiting for the first refresh.
        GameManager.Inst.RegisterRefreshUserDataFun(InitData);
        InitData([]);
        InitSwitches();
        Util["parent/Close"].AddButtonClick(Close, UIAduio.CloseBtn);
        Util["parent/user/red/redBtn"].AddButtonClick(RedFun);
        Util["parent/shara/WXBtn"].AddButtonClick(SharePanel);
        Util["parent/BottomPanel/V_Tex"].SetText($"V{App.Version}");
        Util["parent/BottomPanel/PrivacyPolicy"].AddButtonClick(OpenPrivacyPolicy);
        Util["parent/BottomPanel/userAgent"].AddButtonClick(UserAgreement);
        // The agreement page is loaded at set-up; the two legal buttons later only call the web
        // view's own show methods.
        userInfoWebView.LoadUrl(WebViewComponent.userAgentUrl);
    }

    private static void Close() => UIManager.Inst.HideView(UserInfoViewExtend.PATH);

    private static void RedFun() => UIManager.Inst.ShowView(TiXIanViewExtend.PATH);

    private void RefreshUserInfo(GameView.DataSend_UserInfoView profile)
    {
        // Without an avatar, the template's placeholder stays.
        if (profile.HeadImg is { } avatar)
        {
            headImage.SetSprite(new Sprite("", avatar));
        }

        texName.SetText(profile.WxNickName);
    }

    /// <summary>
    /// The parameter is there to fit the refresh callback and is not read, which is why an empty
    /// array will do. The method hides a base member of the same name.
    /// </summary>
    private new void InitData(object?[] args)
    {
        var red = CurrencyManager.Inst.Red;
        Util["parent/user/info/Image/level"].SetText(string.Format(TipMsg.LV, Global.userData.level));
        Util["parent/user/info/id"].SetText(Global.userData.sUserData.UserID.ToSelfString());
        Util["parent/user/red/redTex"].SetText(red);
        // The same balance is shown twice, as reds and converted to money at RedsPerYuan.
        Util["parent/user/red/RMB"].SetText(red.ToMoney(false, Money.RedsPerYuan));
    }

    private void OpenPrivacyPolicy()
    {
        Log.I("隐私政策");
        userInfoWebView.ShowPanel();
    }

    private void UserAgreement()
    {
        Log.I("用户协议");
        userInfoWebView.ShowYHXY();
    }
}
