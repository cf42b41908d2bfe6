// PENDING
namespace MoxGame;

public static class RewardUtil
{
    public static void ShowReward<T>(T data, RewardType rewardType)
    {
    }
}
