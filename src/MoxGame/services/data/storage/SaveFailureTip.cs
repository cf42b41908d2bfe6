namespace MoxGame;

/// <summary>Tells the player in a tip that the data folder refuses writes, so that a lost save is not a surprise.</summary>
public static class SaveFailureTip
{
    // Every save after the first failure fails too; one tip in this long is enough to be noticed.
    private const double QuietSeconds = 30;

    private static double? shownAt;

    /// <summary>From now on, each failed write of a file shows the tip, at most once in <see cref="QuietSeconds"/>.</summary>
    public static void Watch() => AtomicFile.WriteFailed += static _ => MainThread.Post(Show);

    private static void Show()
    {
        if (shownAt is { } at && Time.UnscaledElapsed - at < QuietSeconds)
        {
            return;
        }

        shownAt = Time.UnscaledElapsed;
        UIManager.Inst.ShowTip(TipMsg.Save_Failed, TipMsg.WarningTime);
    }
}
