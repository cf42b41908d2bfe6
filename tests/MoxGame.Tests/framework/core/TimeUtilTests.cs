/*
 * Pins the conversions between Unix stamps, local dates and the texts shown for time spans. The
 * stage's clock stands at 09:00, which makes spans to midnight or to a given stamp exact.
 */
using static System.TimeZoneInfo;

namespace MoxGame.Tests;

public class TimeUtilTests
{
    [Fact]
    public void Daylight_saving_does_not_move_the_day_boundary() => Stage.Run(static stage =>
    {
        var two = new DateTime(1, 1, 1, 2, 0, 0);
        // The zone is one hour ahead of UTC, and two from 29 March to 25 October.
        var summer = AdjustmentRule.CreateAdjustmentRule(
            new DateTime(2000, 1, 1), new DateTime(2100, 1, 1), TimeSpan.FromHours(1),
            TransitionTime.CreateFixedDateRule(two, 3, 29), TransitionTime.CreateFixedDateRule(two, 10, 25));
        stage.Host.Clock.SetLocalTimeZone(CreateCustomTimeZone("Z", TimeSpan.FromHours(1), "Z", "Z", "Z", [summer]));

        var justAfterMidnight = new DateTime(2026, 7, 1, 0, 30, 0);
        // The stamp is 22:30 UTC on 30 June. The summer offset of two hours gives 00:30 on 1 July;
        // the base offset alone would give 23:30 on the day before.
        Assert.Equal(justAfterMidnight, TimeUtil.StampToDateTime("1782858600"));
        Assert.Equal(1782858600, TimeUtil.GetTimeStamp(justAfterMidnight));
        Assert.Equal(new DateTime(1970, 1, 1, 1, 0, 0), TimeUtil.StampToDateTime(""));
    });

    [Fact]
    public void Spans_are_measured_from_the_wall_clock() => Stage.Run(static stage =>
    {
        var now = TimeUtil.GetTimeStamp();
        Assert.Equal("15小时0分钟0秒", TimeUtil.GetTomorrowBeginTimeString_HMS());
        // 93784 s is 86400 + 7200 + 180 + 4, or 1 day, 2 hours, 3 minutes and 4 seconds. A stamp
        // in the past gives zeros, not a negative span.
        Assert.Equal(("01:02:03:04", 50), (TimeUtil.GetTimeSpanTimeString($"{now + 93784}", out var hint), hint));
        Assert.Equal(("00:00:00:45", 45), (TimeUtil.GetTimeSpanTimeString($"{now + 45}", out hint), hint));
        Assert.Equal(("00:00:00:00", 0), (TimeUtil.GetTimeSpanTimeString($"{now - 45}", out hint), hint));
    });

    /// <summary>
    /// Type 1 leaves out the seconds once hours or days are shown, but keeps them below an hour.
    /// Zero units after the largest one are still written.
    /// </summary>
    [Theory]
    [InlineData(90061, 0, "1day1hour1minute1second")]
    [InlineData(86400, 1, "1day0hour0minute")]
    [InlineData(3661, 1, "1hour1minute")]
    [InlineData(60, 1, "1minute0second")]
    [InlineData(59, 1, "59second")]
    public void Seconds_are_spelt_from_their_largest_unit(int seconds, int type, string text) =>
        Assert.Equal(text, TimeUtil.parseTimeSeconds(seconds, type));

    [Theory]
    [InlineData("0", "0天", 0)]
    [InlineData("30", "1天", 50)]
    [InlineData("86400", "1天", 50)]
    [InlineData("86401", "2天", 50)]
    public void Days_are_rounded_up(string seconds, string text, int expectedHint) =>
        Assert.Equal((text, expectedHint), (TimeUtil.parseTimeDays(seconds, out var hint), hint));
}
