// PENDING
namespace MoxGame;

public static class WXLoginInfoBD
{
    public static string? access_token;
    public static string? refresh_token;

    public static string NickName { get; set; } = "";

    public static string WxHeadImgurl { get; set; } = "";
}
