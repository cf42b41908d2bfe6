namespace MoxGame.Engine;

/// <summary>Game time, which the host advances frame by frame, and the host's wall clock.</summary>
public static class Time
{
    /// <summary>Seconds of game time between two fixed steps.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>Frame times are sums of floats; without this, what lasts sixty frames could take sixty-one.</summary>
    internal const double Slack = 1e-4;

    private static double _fixedElapsed;

    /// <summary>Game seconds per real second.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Game seconds that this frame lasts.</summary>
    public static float Delta { get; private set; }

    /// <summary>Seconds that this frame lasts, whatever the <see cref="Scale"/>.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>Game seconds since the start.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>Seconds of frames since the start, whatever the <see cref="Scale"/>.</summary>
    public static double UnscaledElapsed { get; private set; }

    public static long FrameCount { get; private set; }

    public static TimeProvider Clock => App.Host.Clock;

    /// <summary>The local date and time on the wall clock.</summary>
    public static DateTime Now => Clock.GetLocalNow().DateTime;

    public static DateTimeOffset UtcNow => Clock.GetUtcNow();

    /// <summary>A millisecond counter that wraps around: the host's, or the system's before the engine starts.</summary>
    public static int TickCount =>
        App.IsStarted ? (int)(Clock.GetElapsedTime(0).Ticks / TimeSpan.TicksPerMillisecond) : Environment.TickCount;

    internal static void Advance(float seconds)
    {
        FrameCount++;
        UnscaledDelta = seconds;
        UnscaledElapsed += seconds;
        Delta = seconds * Scale;
        Elapsed += Delta;
    }

    internal static bool TakeFixedStep()
    {
        if (_fixedElapsed + FixedDelta > Elapsed)
        {
            return false;
        }

        _fixedElapsed += FixedDelta;
        return true;
    }
}
