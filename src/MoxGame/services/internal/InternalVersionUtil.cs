// PENDING
namespace MoxGame;

public class InternalVersionUtil
{
    public static void SetViewPath(string loginViewPath, string gameViewPath) { }
}
