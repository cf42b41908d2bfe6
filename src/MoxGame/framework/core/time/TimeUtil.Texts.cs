using System.Globalization;
using static System.FormattableString;

namespace MoxGame;

// The texts of countdowns. Their "hint" tells a countdown how soon it must look again.
public static partial class TimeUtil
{
    private const int DistantHint = 50;

    public static string GetTomorrowBeginTimeString_HMS()
    {
        var span = GetTomorrowBeginTime();
        return Invariant($"{span.Hours}小时{span.Minutes}分钟{span.Seconds}秒");
    }

    public static string GetTomorrowBeginTimeString()
    {
        var span = GetTomorrowBeginTime();
        return Invariant($"{span.Hours}:{span.Minutes}:{span.Seconds}");
    }

    /// <summary>The time left until the stamp, as in 01:02:03:04.</summary>
    public static string GetTimeSpanTimeString(string? seconds, out int hint)
    {
        var span = GetTimeSpanTime(seconds);
        hint = Hint(span);
        return Invariant($"{span.Days:00}:{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}");
    }

    /// <summary>A number of seconds as in 0:1:2:5.</summary>
    public static string parseTimeSeconds(int seconds, out int hint)
    {
        var span = TimeSpan.FromSeconds(seconds);
        hint = Hint(span);
        return Invariant($"{span.Days}:{span.Hours}:{span.Minutes}:{span.Seconds}");
    }

    /// <summary>A number of seconds as in 1hour1minute1second. Only type 0 keeps the seconds from an hour on.</summary>
    public static string parseTimeSeconds(int seconds, int type)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Concat(
            seconds >= SecondsPerDay ? Invariant($"{span.Days}day") : "",
            seconds >= 3600 ? Invariant($"{span.Hours}hour") : "",
            seconds >= 60 ? Invariant($"{span.Minutes}minute") : "",
            seconds < 3600 || type == 0 ? Invariant($"{span.Seconds}second") : "");
    }

    /// <summary>A number of seconds as days, rounded up. The hint is 0 only when no time is left.</summary>
    public static string parseTimeDays(string seconds, out int hint)
    {
        var days = double.Parse(seconds, CultureInfo.InvariantCulture) / SecondsPerDay;
        hint = days == 0 ? 0 : DistantHint;
        return Invariant($"{(long)Math.Ceiling(days)}天");
    }

    /// <summary>The local hour and minute of a stamp, as in 9:5.</summary>
    public static string GetSecTOHour(string? seconds)
    {
        var time = StampToDateTime(seconds);
        return Invariant($"{time.Hour}:{time.Minute}");
    }

    private static int Hint(TimeSpan span) => span is { Days: 0, Hours: 0, Minutes: 0 } ? span.Seconds : DistantHint;
}
