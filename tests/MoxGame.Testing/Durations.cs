namespace MoxGame.Testing;

/// <summary>Lets a test say <c>15.Seconds()</c>.</summary>
public static class Durations
{
    public static TimeSpan Seconds(this int seconds) => TimeSpan.FromSeconds(seconds);

    public static TimeSpan Seconds(this double seconds) => TimeSpan.FromSeconds(seconds);

    public static TimeSpan Minutes(this int minutes) => TimeSpan.FromMinutes(minutes);
}
