// PENDING
namespace MoxGame;

public static class HotEnvironment
{
    public static bool UseAB;
}
