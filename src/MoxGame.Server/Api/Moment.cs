namespace MoxGame.Server;

/// <summary>One reading of the clock: Unix seconds, and the number of the local calendar day.</summary>
internal readonly record struct Moment(long Seconds, int Day)
{
    public static Moment Now(TimeProvider clock)
    {
        var now = clock.GetLocalNow();
        return new Moment(now.ToUnixTimeSeconds(), DateOnly.FromDateTime(now.DateTime).DayNumber);
    }

    public long After(TimeSpan span) => Seconds + (long)span.TotalSeconds;
}
