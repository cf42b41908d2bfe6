namespace MoxGame;

/// <summary>The results of the WeChat sign-in. The profile outlives the run; the tokens and ids do not.</summary>
public static class WXLoginInfoBD
{
    public static string NickName
    {
        get => KeyValueStore.GetString("nickName");
        set => KeyValueStore.SetString("nickName", value);
    }

    public static string WxHeadImgurl
    {
        get => KeyValueStore.GetString("wxHeadImgurl");
        set => KeyValueStore.SetString("wxHeadImgurl", value);
    }

    public static string? Access_token { get; set; }

    public static string? Refresh_token { get; set; }

    public static string? Openid { get; set; }

    public static string? Unionid { get; set; }
}
