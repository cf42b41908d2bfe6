namespace MoxGame.UI;

/// <summary>The title screen with the login button. Its data is true when no player is stored on this device.</summary>
[BindPrefab(MainViewExtend.PATH)]
public sealed class MainView : ViewBase
{
    private readonly MainViewUtil mainViewUtil = new();

    private Button Login => field ??= Transform.Require<Button>("WeiXInLogin");

    private InputField inputField1 => field ??= Transform.Require<InputField>("openid");

    private InputField inputField2 => field ??= Transform.Require<InputField>("unionid");

    public override void Show(object? data) => RefreshLoginBTN(data);

    public void RefreshLoginBTN(object? data) =>
        mainViewUtil.MainViewLoginClick(Login, data is true, inputField1, inputField2);

    /// <summary>Shows or hides the two fields of the free login.</summary>
    public void SetTwoFieldOpenOrClose(bool on) => inputField1.Object.Active = inputField2.Object.Active = on;

    protected override void InitChild() => SetTwoFieldOpenOrClose(Global.FreeLogin);
}
