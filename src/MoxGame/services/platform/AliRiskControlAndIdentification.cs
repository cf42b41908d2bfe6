// PENDING
namespace MoxGame;

public sealed class AliRiskControlAndIdentification : ComponentSingleton<AliRiskControlAndIdentification>
{
    public static string aliWtoken = "";

    /// <summary>Keeps a request until its token arrives; it is then posted with <see cref="HttpManager.PostArgs"/>.</summary>
    public void Park(string url, Dictionary<string, string> form, HttpSendDataCallBack? callBack, Action? onFailure)
    {
    }

    public void AliVmpSign(byte[] bytes)
    {
    }

    public string GetAliSessionR() => "";
}
