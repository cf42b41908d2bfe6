// PENDING
namespace MoxGame;

public static class Game2AsBridge
{
    public static int IsNeedRequestPermission() => 1;

    public static void OnGameADStartPlay()
    {
    }
}
