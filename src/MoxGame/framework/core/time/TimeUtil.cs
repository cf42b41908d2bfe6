using System.Globalization;

namespace MoxGame;

/// <summary>Unix stamps in seconds, local calendar days and the times of the last login.</summary>
public static partial class TimeUtil
{
    private const int SecondsPerDay = 86400;
    private const int ChinaOffsetSeconds = 8 * 3600;

    /// <summary>The server's time in the last login reply.</summary>
    public static long currentServerTime;

    /// <summary>The player's previous login, from the last login reply.</summary>
    public static long lastLoginTime;

    /// <summary>The local time at which the last login reply was handled.</summary>
    public static DateTime loginTime;

    public static long GetTimeStamp() => Time.UtcNow.ToUnixTimeSeconds();

    /// <summary>The stamp of a local time.</summary>
    public static long GetTimeStamp(DateTime time) => ToInstant(time).ToUnixTimeSeconds();

    /// <summary>The same as <see cref="GetTimeStamp()"/>: a stamp has no time zone.</summary>
    public static long GetCSTTimeStamp() => GetTimeStamp();

    /// <summary>China Standard Time.</summary>
    public static DateTime GetCSTTime() => Time.UtcNow.UtcDateTime.AddSeconds(ChinaOffsetSeconds);

    /// <summary>The local time of a stamp given as decimal text; no text counts as 0.</summary>
    /// <exception cref="FormatException">The text is not an integer.</exception>
    public static DateTime StampToDateTime(string? seconds) =>
        TimeZoneInfo.ConvertTime(ParseStamp(seconds), Time.Clock.LocalTimeZone).DateTime;

    public static bool IsOneDay(DateTime t1, DateTime t2) => t1.Date == t2.Date;

    /// <summary>Whether the server's time is more than a day from the start of the last login's day in China.</summary>
    public static bool IsNextDay()
    {
        var dayStart = (lastLoginTime + ChinaOffsetSeconds) / SecondsPerDay * SecondsPerDay - ChinaOffsetSeconds;
        var isNextDay = Math.Abs(currentServerTime - dayStart) > SecondsPerDay;
        Log.I(isNextDay + "隔天");
        return isNextDay;
    }

    /// <summary>From now to the next local midnight.</summary>
    public static TimeSpan GetTomorrowBeginTime() => ToInstant(Time.Now.Date.AddDays(1)) - Time.UtcNow;

    public static double GetTomorrowBeginTimeTotalSecond() => GetTomorrowBeginTime().TotalSeconds;

    public static int GetTomorrowBeginTimeHour() => GetTomorrowBeginTime().Hours;

    /// <summary>From now to the stamp; zero unless that lies ahead.</summary>
    public static TimeSpan GetTimeSpanTime(string? seconds)
    {
        var span = ParseStamp(seconds) - Time.UtcNow;
        return span > TimeSpan.Zero ? span : TimeSpan.Zero;
    }

    /// <summary>The seconds between the stamp and now, whichever comes first.</summary>
    public static float GetGrowTime(long seconds) =>
        ExecDateDiff(DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime, Time.UtcNow.UtcDateTime);

    public static float ExecDateDiff(DateTime begin, DateTime end) => (float)(end - begin).Duration().TotalSeconds;

    private static DateTimeOffset ParseStamp(string? seconds) => DateTimeOffset.FromUnixTimeSeconds(
        string.IsNullOrEmpty(seconds) ? 0 : long.Parse(seconds, CultureInfo.InvariantCulture));

    private static DateTimeOffset ToInstant(DateTime time)
    {
        var offset = time.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Time.Clock.LocalTimeZone.GetUtcOffset(time);

        // By ticks, because an unset time east of Greenwich lies before the earliest instant there is.
        return new DateTimeOffset(Math.Max(0, time.Ticks - offset.Ticks), TimeSpan.Zero);
    }
}
