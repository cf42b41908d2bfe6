namespace MoxGame;

/// <summary>The place for a variant of the game to act on each kind of reward shown; this one adds nothing.</summary>
public static class CustumFunction
{
    public static void CustomFunction()
    {
    }
}
