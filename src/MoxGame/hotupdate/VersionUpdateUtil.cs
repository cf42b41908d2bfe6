// PENDING
namespace MoxGame;

public class VersionUpdateUtil
{
    public static string VersionViewPath = "";

    public struct UpdateData
    {
        public string url;
        public string msg;
        public Action? DownSuccessCallBack;
        public string apkPath;
    }
}
