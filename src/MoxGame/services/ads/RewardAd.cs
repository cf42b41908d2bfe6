// PENDING
namespace MoxGame;

public static class RewardAd
{
    public static string id = "";
    public static string adSource = "";
    public static string videoID = "";

    public static void loadVideo(bool isPlayAfterLoad)
    {
    }
}
