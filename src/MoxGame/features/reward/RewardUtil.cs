// PENDING
namespace MoxGame;

public static class RewardUtil
{
    public static void SendUserEventType(sEventType type, bool isSend)
    {
    }

    public static void ShowReward<T>(T data, RewardType rewardType)
    {
    }

    public static void CommonGetRes(
        sEventType type, AddRewardType kind, int amount, Action? action, Vector2 startPos, OperatorType op, bool isSend) { }
}
