/*
 * Signs in over successive runs of the game and checks the calendar, the saved progress and the
 * payment. Each run starts from what the one before saved, with the setup's Away time in between.
 * AssertSigningInPaysDay is a whole run in itself: it waits for the calendar to open unasked,
 * claims the day and quits. The test of the cell marks instead plants its progress through Save.
 */
using MoxGame.Server;

namespace MoxGame.Tests;

public class DailySignInTests
{
    private const string Cells = "SignInView/parent/SignList/Viewport/Content";

    /// <summary>
    /// AutoOpen is put back to the server's default so that the calendar comes up without a tap,
    /// which these tests wait for. A day away between runs makes each run a new sign-in day.
    /// </summary>
    private static readonly Setup OfferedDaily = new()
    {
        Server = static settings => settings with { AutoOpen = ServerSettings.Default.AutoOpen },
        Away = TimeSpan.FromDays(1),
    };

    private static CUserData Progress => Global.userData.cUserData;

    [Fact]
    public void A_week_of_sign_ins_goes_through_the_calendar_and_starts_it_again() => Play.Runs(
        OfferedDaily,
        static game => AssertSigningInPaysDay(game, 1),
        static game => AssertSigningInPaysDay(game, 2),
        static game => AssertSigningInPaysDay(game, 3),
        static game => AssertSigningInPaysDay(game, 4),
        static game => AssertSigningInPaysDay(game, 5),
        static game => AssertSigningInPaysDay(game, 6),
        static game => AssertSigningInPaysDay(game, 7),
        static game => AssertSigningInPaysDay(game, 1));

    /// <summary>
    /// With one second between runs all three fall on the same day, so the calendar returns after
    /// the unfinished first run but not after the second, which signs in.
    /// </summary>
    [Fact]
    public void The_calendar_is_offered_until_the_player_has_signed_in_that_day() => Play.Runs(
        OfferedDaily with { Away = 1.Seconds() },
        static game =>
        {
            game.WaitFor("SignInView");
            Global.rewardRedCount = 0;
            game.Tap("SignInView/parent/WatchAD");
            // No video is watched after the tap, so closing the calendar must leave the day, the
            // flag and the time untouched.
            game.Settle();
            game.Tap("SignInView/parent/Close");
            Assert.False(game.IsShown("SignInView"));
            Assert.Equal((0, 0, null), (Progress.gSignInDay, Progress.todayLogined, Progress.gSignInTime));
            game.Quit();
        },
        static game => AssertSigningInPaysDay(game, 1),
        static game => Assert.False(game.IsShown("SignInView")));

    [Fact]
    public void The_cells_show_their_states_only_when_asked() => Play.Once(
        static game =>
        {
            game.WaitFor("SignInView");
            var cells = game.Find(Cells).GetComponentsInChildren<SignInItem>();
            var marks = cells.Select(cell => cell.Transform.Require<Image>("state")).ToArray();
            Assert.All(marks, mark => Assert.Same(Utils.GetSprite("Red"), mark.Sprite));

            // Until this call all marks carry the same sprite. With two days signed, index 1 then
            // turns to claimed, index 2 is today's, with a transparent mark and a cell enlarged to
            // 1.1, and index 3 stays as it was.
            game.Find("SignInView").Require<SignInView>().signInUtil.RefreshItem();

            Assert.Same(Utils.GetSprite("YiLingQu"), marks[1].Sprite);
            Assert.Equal((0, 1.1f), ((int)marks[2].Color.A, cells[2].Transform.Scale.X));
            Assert.Same(Utils.GetSprite("Red"), marks[3].Sprite);
        },
        OfferedDaily with { Save = static () => Progress.gSignInDay = 2 });

    private static void AssertSigningInPaysDay(Play game, int day)
    {
        game.WaitFor("SignInView");
        var today = game.Find(Cells + "/today").Transform;
        Assert.InRange(today.Position.X, -1, 1);
        // The frame has to hold the centre of exactly one cell; its day label then tells which day
        // the calendar offers.
        var framed = Assert.Single(
            game.Find(Cells).GetComponentsInChildren<SignInItem>(), cell => today.Contains(cell.Transform.Position));
        Assert.Equal(day, framed.Transform.Require<Text>("leaf/day").Value.ToInt());
        game.Picture($"sign-in-day-{day}");
        var before = game.Balances.Red;

        game.Tap("SignInView/parent/WatchAD");
        game.WatchVideo();
        game.AcceptReward();
        game.AssertBalancesAreTheServers();

        Assert.False(game.IsShown("SignInView"));
        // The saved day wraps after a week: day 3 is kept as 3, day 7 as 0, which makes day 1 the
        // next one offered.
        Assert.Equal((day % 7, 1), (Progress.gSignInDay, Progress.todayLogined));
        Assert.True(game.Balances.Red > before);
        game.Quit();
    }
}
