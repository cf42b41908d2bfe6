// PENDING
namespace MoxGame;

public static class TipMsg
{
    public const float ShowTime = 2.5f;
    public const string NOT_Success = "{0}数据同步失败";
    public const string Today_AutoLogin = "登陆超时，已为您自动重新登陆";
    public const string Not_Network = "请检查您的设备是否链接网络";
}
