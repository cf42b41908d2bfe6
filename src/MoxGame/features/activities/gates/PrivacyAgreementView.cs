/*
 * Stores the player's answer under GETPriv, where IsAgreed reads it back. Agreeing hides the view
 * and runs the action given to Show, while refusing quits the game.
 */
namespace MoxGame.UI;

/// <summary>Asks for consent to the privacy policy and user agreement. Its data is what runs on consent.</summary>
[BindPrefab(PrivacyAgreementViewExtend.PATH)]
public sealed class PrivacyAgreementView : ViewBase
{
    private const int Agreed = 1;
    private const int NotAgreed = 2;

    private Action? actionClose;

    /// <summary>
    /// NotAgreed is also the fallback, so a player with no stored answer counts as not having
    /// agreed.
    /// </summary>
    public static bool IsAgreed => DataManager.Inst.GetIntValue(DataKeys.GETPriv, NotAgreed) != NotAgreed;

    private WebViewComponent userInfoWebView => field ??= Transform.Require<WebViewComponent>("Description");

    public override void Show(object? data) => actionClose = data as Action;

    public void Read() => userInfoWebView.ShowPanel();

    public void UserAgent() => userInfoWebView.ShowYHXY();

    public void ReadSuccess()
    {
        UIManager.Inst.HideView(PrivacyAgreementViewExtend.PATH);
        actionClose?.Invoke();
        // Stored after the action has run, so IsAgreed still gives the earlier answer inside it.
        DataManager.Inst.SaveIntValue(DataKeys.GETPriv, Agreed);
    }

    public void Exit()
    {
        DataManager.Inst.SaveIntValue(DataKeys.GETPriv, NotAgreed);
        App.Quit();
        Log.I("退出游戏");
    }

    protected override void InitChild()
    {
        // Mind the names: HideBtn is the button that agrees, and CloseBtn refuses and quits.
        Transform.ButtonAction("bg/HideBtn", ReadSuccess, UIAduio.CloseBtn);
        Transform.ButtonAction("bg/APBtn", Read, isScale: false);
        Transform.ButtonAction("bg/UserBtn", UserAgent, isScale: false);
        Transform.ButtonAction("bg/CloseBtn", Exit);
        userInfoWebView.LoadUrl(WebViewComponent.userAgentUrl);
    }
}
