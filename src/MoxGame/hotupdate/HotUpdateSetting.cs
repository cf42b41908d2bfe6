// PENDING
namespace MoxGame;

public class HotUpdateSetting
{
    public static string netResDir => App.DataPath + "/Android/net";
}
