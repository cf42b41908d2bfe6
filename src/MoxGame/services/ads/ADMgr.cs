// PENDING
namespace MoxGame;

public static class ADMgr
{
    public static void HideBanner(bool isClean)
    {
    }

    public static void InitGromore(string channel) { }

    public static void InitAutoOpenViewPath(string path) { }

    public static bool PlayAD(sEventType type, VideoRewardCallBackType kind, Action<RewardVideoCheckBack>? reward) => false;
    public static void AddQuanPingADPlayRuleListener(Func<bool> rule, Action clear) { }
    public static void AddIntADPlayRuleListener(Func<bool> rule, Action clear) { }
    public static void AddBannerADPlayRuleListener(Func<bool> rule, Action clear) { }
    public static void AddRewardClearCountListener(Action action) { }
    public static void AddCheckTaskListener(Action action) { }
}
