/*
 * Plays the launch from the splash to the farm, and the ways it can stop short: a refused
 * agreement, a server that cannot be reached, an update offer. Each test gives Play one or more
 * runs and a Setup. In the tests with several runs, the later ones start from what the earlier
 * ones stored, which shows what survives a restart. Setup.Launched hands over a game that is
 * already starting, while Start.NotLaunched lets the test change the host or the stored values
 * first and then call Launch itself.
 */
using MoxGame.Server;

namespace MoxGame.Tests;

/// <summary>From the launch to the login view.</summary>
public class LaunchTests
{
    [Fact]
    public void A_new_player_agrees_signs_in_and_is_logged_in_by_itself_next_time() => Play.Twice(
        static game =>
        {
            game.Picture("launch-splash");
            Assert.Equal(Screen.Rect, game.Find("Splash/Title").Transform.WorldRect);
            game.WaitFor("MainView");
            game.Picture("launch-privacy");

            game.Tap("bg/UserBtn");
            game.WaitFor("Phone/WebView");
            game.Picture("launch-agreement");
            game.Tap("Description/closeWeb");
            game.AgreeToPrivacy();
            // The openid field belongs to free login, which this setup leaves off.
            Assert.False(game.IsShown("openid"));
            game.Picture("launch-login");

            game.SignIn("阿花");
            // The slider is compared in mid-load, because a comparison at the very start could
            // also pass for a slider that never follows the percentage.
            game.WaitUntil(static () => LoadingManager.Inst.percent > 0.6f);
            Assert.Equal(LoadingManager.Inst.percent, game.Find("LoadingView/percent").Require<Slider>().Value);
            game.Picture("launch-loading");

            game.WaitForFarm();
            Assert.True(game.IsShown("GameView"));
            Assert.False(game.IsShown("MainView") || game.IsShown("LoadingView"));
            Assert.Equal("Game", Scenes.Current);
            Assert.Equal(ServerSettings.Default.VideosPerDay, Global.rewardRedCount);
            game.Quit();
        },
        static game =>
        {
            game.WaitForFarm();
            // The stored token has to be enough on the second start: no DGG, which is what a press
            // of the login button sends, and a single DSA.
            Assert.Equal((0, 1), (game.Requests("DGG"), game.Requests("DSA")));
            Assert.False(UIManager.Inst.HasView(PrivacyAgreementViewExtend.PATH));
            Assert.DoesNotContain(game.Log, entry => entry.Text.Contains(ClientStoredServerData.TokenID));
        },
        Setup.Launched);

    /// <summary>
    /// Waiting for the view is the whole second run: it appears only if the refusal was not stored
    /// as an agreement.
    /// </summary>
    [Fact]
    public void Refusing_the_agreement_quits_and_it_is_asked_for_again() => Play.Twice(
        static game =>
        {
            game.WaitFor("PrivacyAgreementView");
            game.Tap("bg/CloseBtn");
            Assert.True(App.IsQuitRequested);
            game.Quit();
        },
        static game => game.WaitFor("PrivacyAgreementView"),
        Setup.Launched);

    [Fact]
    public void Without_an_agreement_the_permission_step_runs_at_once_and_keeps_its_time_for_the_day() => Play.Runs(
        Setup.NewPlayer with { Server = static s => s with { PrivacyAgreement = false }, Away = 5.Minutes() },
        static game => Assert.InRange(SincePermissionStep(), 0, 60),
        static game =>
        {
            // The 5 minutes away put this run at least 300 seconds after the stored time, with 60
            // seconds of slack for the play itself. Had the step run again today, it would have
            // stored a new time and the difference would be close to 0.
            Assert.InRange(SincePermissionStep(), 300, 360);
            // On the next day the step is due again and stores a fresh time, so the third run
            // measures from near 0.
            game.NextDay();
        },
        static game => Assert.InRange(SincePermissionStep(), 0, 60));

    /// <summary>
    /// ShowFPS is true in both rows, so developType alone decides. The scenario is a static lambda
    /// that cannot capture the row, which is why Play.Once takes the values as its first argument
    /// and hands them on.
    /// </summary>
    [Theory]
    [InlineData("Release", false)]
    [InlineData("Debug", true)]
    public void Only_a_release_never_shows_the_frame_rate(string type, bool shown) => Play.Once(
        shown,
        static (game, shown) => Assert.Equal(shown, EFPS.HasInst),
        Setup.Launched with { Settings = $$$"""{"launch":{"developType":"{{{type}}}","ShowFPS":true}}""" });

    [Theory]
    [InlineData("", "", "desktop", "-1")]
    [InlineData("market", "1007", "market", "1007")]
    public void The_phone_names_the_channels_or_leaves_the_defaults(
        string channel, string parent, string expected, string expectedParent) => Play.Once(
        (expected, expectedParent),
        static (game, channels) => Assert.Equal(channels, (ChanelsData.channel, ChanelsData.channelFatherid)),
        Setup.Launched with
        {
            Settings = $$$"""{"phone":{"channel":"{{{channel}}}","parentChannel":"{{{parent}}}"}}""",
        });

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    public void Music_is_heard_only_with_both_switches_on(int music, int sound, bool heard) => Play.Once(
        (music, sound, heard),
        static (game, row) =>
        {
            // The switches and the mixer are in place before Launch, so that the music is started,
            // or not, under the row's own values.
            KeyValueStore.SetInt("musicOn", row.music);
            KeyValueStore.SetInt("soundOn", row.sound);
            game.Host.Mixer = new AudioMixer();
            game.Launch();
            game.WaitUntil(() => game.IsShown("MainView"));

            var samples = new float[AudioMixer.SampleRate];
            game.Host.Mixer.Mix(samples);
            // Silence is a buffer of zeros, so a single sample other than 0 counts as music.
            Assert.Equal(row.heard, samples.Any(sample => sample != 0));
            // The sound volume follows its own switch alone: the row (0, 1) expects 1 here
            // although no music is heard.
            Assert.Equal(row.sound, AudioManager.Inst.GetSoundVolumeValue());
        },
        new Setup { Start = Start.NotLaunched });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_server_that_is_unreachable_or_makes_no_sense_ends_in_the_pop_up(bool answers) => Play.Once(
        answers,
        static (game, answers) =>
        {
            game.Host.Network.Fail("/");
            if (answers)
            {
                // This reply arrives but cannot be read as one of the server's, so the row covers
                // a server that answers with nonsense, and it must end in the same pop-up as a
                // failed connection.
                game.Host.Network.Intercept = (_, _) => Task.FromResult(ScriptedServer.Body("<html>"));
            }

            game.Launch();
            game.WaitFor("PopUpWinView");
            game.Picture("launch-unreachable");
            Assert.True(game.Shows("连接不上服务器"));
            Assert.False(game.IsShown("MainView"));

            game.TapPopUpButton("退出游戏");
            Assert.True(App.IsQuitRequested);
        },
        new Setup { Start = Start.NotLaunched });

    [Fact]
    public void A_start_waits_for_its_own_server_and_no_pop_up_stays_while_that_comes_up() => Play.Once(
        static game =>
        {
            // Until it serves, the server that the game started itself is not there to connect to.
            var serving = new TaskCompletionSource();
            // The host is told about the server's start through this task, and the interceptor
            // refuses connections until the same task completes, so both change together at
            // SetResult.
            game.Host.OwnServer = serving.Task;
            game.Host.Network.Intercept = (request, send) => serving.Task.IsCompleted
                ? send()
                : throw new HttpRequestException("Connection refused.");

            game.Launch();
            // Refused connections end in the pop-up when the game has no server of its own to wait
            // for; here half a minute of them must not, as the task is still open.
            game.Wait(30.Seconds());
            Assert.False(game.IsShown("PopUpWinView"));

            serving.SetResult();
            game.WaitFor("PrivacyAgreementView");
            Assert.False(game.IsShown("PopUpWinView"));
        },
        new Setup { Start = Start.NotLaunched });

    [Fact]
    public void An_update_offer_keeps_the_login_view_away() => Play.Once(
        static game =>
        {
            // The login view is expected to be absent, so the test first gives it 3 seconds in
            // which it could wrongly appear.
            game.Wait(3.Seconds());
            Assert.Contains(game.Log, entry => entry.Text == "需要更新");
            Assert.True(game.IsShown("PrivacyAgreementView"));
            Assert.False(game.IsShown("MainView"));
        },
        Setup.Launched with { Server = static s => s with { AppUpdate = new("9.0.0", "update/a.apk", "新版本") } });

    /// <summary>
    /// Gives the seconds since the permission step stored its time under GETAP. A stored text that
    /// is not a number makes long.Parse throw, so a step that stored no time fails the test instead
    /// of passing with a made-up age.
    /// </summary>
    private static long SincePermissionStep() =>
        TimeUtil.GetTimeStamp() - long.Parse(KeyValueStore.GetString(DataKeys.GETAP));
}
