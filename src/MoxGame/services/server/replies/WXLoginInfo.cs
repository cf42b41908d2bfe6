namespace MoxGame;

/// <summary>WeChat's reply to the access-token request.</summary>
public sealed class WXLoginInfo
{
    public string? access_token;
    public string? refresh_token;
    public string? openid;
    public string? scope;
    public string? unionid;
    public int errcode;
    public string? errmsg;
}
