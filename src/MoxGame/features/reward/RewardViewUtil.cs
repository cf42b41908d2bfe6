// PENDING
namespace MoxGame;

public class RewardViewUtil
{
    public static void SetViewPath(string viewPath, string internalViewPath) { }
}
