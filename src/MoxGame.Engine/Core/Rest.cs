namespace MoxGame.Engine;

/// <summary>
/// The player has left the game alone for a moment: what their play made and no longer shows, the copies of the
/// pictures of closed views and the pages that its garbage left, is given back then, once, while only ambient motion
/// runs.
/// </summary>
internal static class Rest
{
    // Long enough that a player between two taps is not stopped; the full collection that follows then falls on a
    // frame of ambient motion alone.
    internal const double Seconds = 3;

    private static double _beginsAt = double.PositiveInfinity;

    /// <summary>Whether this frame is the first of a rest.</summary>
    public static bool IsBeginning { get; private set; }

    public static void NoteInput() => _beginsAt = Time.UnscaledElapsed + Seconds;

    public static void EndFrame()
    {
        IsBeginning = Time.UnscaledElapsed >= _beginsAt;
        if (IsBeginning)
        {
            _beginsAt = double.PositiveInfinity;
            NativeHeap.ReturnSoon();
        }
    }
}
