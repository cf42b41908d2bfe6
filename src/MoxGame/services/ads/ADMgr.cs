// PENDING
namespace MoxGame;

public static class ADMgr
{
    public static void HideBanner(bool isClean)
    {
    }
}
