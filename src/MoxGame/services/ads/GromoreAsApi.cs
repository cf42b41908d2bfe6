// PENDING
namespace MoxGame;

public static class GromoreAsApi
{
    public static class RewardAsApi
    {
        public static void ShowAdReward()
        {
        }
    }
}
