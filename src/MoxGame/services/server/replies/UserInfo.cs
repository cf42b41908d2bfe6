namespace MoxGame;

/// <summary>WeChat's profile of the player.</summary>
public sealed class UserInfo
{
    public string? openid;
    public string? nickname;
    public int sex;
    public string? province;
    public string? city;
    public string? country;
    public string? headimgurl;

    /// <summary>Loosely typed, because it arrives as a text or as a list.</summary>
    public object? privilege;

    public string? unionid;
}
