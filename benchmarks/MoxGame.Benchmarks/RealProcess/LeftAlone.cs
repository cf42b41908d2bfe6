namespace MoxGame.Benchmarks;

/// <summary>
/// The game as a player leaves it: a returning player's, the day's sign-in dialog closed with its ✕, then no input
/// while the game opens what it opens by itself; the processor time from the end of the first minute to the end, and
/// the resident memory at the end, at the default window size and at 1080×1920 side by side.
/// </summary>
public sealed class LeftAlone : IMeasurement
{
    private static readonly TimeSpan FirstMinute = TimeSpan.FromMinutes(1);

    /// <summary>Minutes left alone.</summary>
    public static double Minutes { get; set; } = 10;

    public void Run() => LeftGame.AtBothSizes(static game =>
    {
        game.CloseSignIn();
        Thread.Sleep(FirstMinute);
        var cpu = game.Cpu(TimeSpan.FromMinutes(Minutes) - FirstMinute);
        return $"  left alone at {game.Label}: {cpu * 100:F1} % of one core, resident {game.Resident()}"
            + $"\n    over the farm at the end: {game.Shown()}\n{game.Parts()}";
    });
}
