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
}
