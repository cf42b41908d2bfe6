namespace MoxGame.Tests;

/// <summary>What the scenarios of the activities have in common.</summary>
internal static class ActivityPlay
{
    public static void OpenActivity(this Play game, string button, string view)
    {
        game.Tap(button);
        game.WaitFor(view);
    }

    /// <summary>The slot at the top of a disc whose slots are numbered counter-clockwise.</summary>
    public static int SlotUnderPointer(this Transform disc, int slots) =>
        (int)MathF.Round(-disc.Rotation * slots / 360) % slots;
}
