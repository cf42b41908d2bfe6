namespace MoxGame.Engine;

/// <summary>
/// The frames a second that the host paces its loop at: the app's target while the player is at it, and a lower rate
/// while only ambient motion runs (blades, bees, a glint), which looks as smooth and costs half the processor.
/// </summary>
public static class FrameRate
{
    /// <summary>The rate for ambient motion alone.</summary>
    public const int Ambient = 30;

    // Covers what an input sets off a moment later: the answer to a request, and the dialog or fly-in it brings.
    private const double LivelySeconds = 1;

    private static double _lastInput = double.NegativeInfinity;

    /// <summary>The rate for the next frame.</summary>
    public static int Current => IsPlayerActive ? App.TargetFrameRate : Math.Min(Ambient, App.TargetFrameRate);

    /// <summary>The player touches, dragged or pressed within the last second, or watches a tween that started so.</summary>
    public static bool IsPlayerActive => Input.IsTouching || IsAnswering || TweenRunner.PlayerStartedRunning > 0;

    /// <summary>Within a second of the latest input: what starts now answers the player.</summary>
    internal static bool IsAnswering => Time.UnscaledElapsed - _lastInput < LivelySeconds;

    internal static void NoteInput() => _lastInput = Time.UnscaledElapsed;
}
