namespace MoxGame;

/// <summary>Receives the Android side's messages; each public method is a message of that name.</summary>
public sealed class As2GameMessage : Component
{
    public void GetToken(string token)
    {
        Log.I("A risk-control token arrived.");
        AliRiskControlAndIdentification.aliWtoken = token;
        AliRiskControlAndIdentification.Inst?.PostOldest();
    }

    public void ReceiveAuthorizeMsg(string code)
    {
        Log.I("An authorisation code arrived.");
        WXLogin.Inst.ShowAuthronzeMsg(code);
    }

    public void ReceiveAuthorizeErrorMsg(string description)
    {
        Log.I("Jql" + description);
        UIManager.Inst.ShowTip(TipMsg.LoginFalse);
    }

    public void GetRe()
    {
        Log.I("The Android side asks for the online-time report.");
        RequestWeb.RequestRefreshTime();
    }
}
