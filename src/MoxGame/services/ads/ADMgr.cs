// PENDING
namespace MoxGame;

public static class ADMgr
{
    public static void HideBanner(bool isClean)
    {
    }

    public static void InitGromore(string channel) { }

    public static void InitAutoOpenViewPath(string path) { }
}
