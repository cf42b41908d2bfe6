namespace MoxGame.Server;

/// <summary>The game reads its switches as the numbers 0 and 1, never as JSON booleans.</summary>
internal static class Flag
{
    public static int Of(bool on) => on ? 1 : 0;
}
