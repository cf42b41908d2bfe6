// PENDING
namespace MoxGame;

public enum RewardType
{
    None,
    Red,
    Diamond,
    VideoRewardData,
    FreeR_D,
    SignRed,
    First2000,
}
