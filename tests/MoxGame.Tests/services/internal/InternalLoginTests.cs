/*
 * Follows the login view of the internal build: registering, logging in again at a later start,
 * and the way the account field decides which button can be pressed. The tests start through
 * InternalPlay and steer the network by request name, holding or failing a request to see the view
 * while it is pending and after it has failed. The last test starts normally and checks that
 * nothing internal appears.
 */
using System.Text.RegularExpressions;

namespace MoxGame.Tests;

public class InternalLoginTests
{
    private const string Registration = "DGG";
    private const string Login = "DSA";

    [Fact]
    public void A_tester_registers_once_and_is_logged_in_at_every_later_start() => Play.Twice(
        static game =>
        {
            game.EnterAdTest();
            Assert.False(UIManager.Inst.HasView(MainViewExtend.PATH) || game.IsShown("GameView"));
            Assert.False(game.IsShown("InternalView") || game.IsShown("portObj") || LocalHTTPServer.HasInst);
            // No log entry may hold a run of 35 or more lower-case hex digits.
            Assert.DoesNotContain(game.Log, entry => Regex.IsMatch(entry.Text, "[0-9a-f]{35}"));
            game.Quit();
        },
        static game =>
        {
            // The hold has to be set before the launch; otherwise the login could finish before
            // the disabled buttons are seen.
            game.Host.Network.Hold(Login);
            game.LaunchInternal();
            game.WaitFor("InternalView");
            Assert.Equal((false, false), game.LoginButtons());

            game.Host.Network.Release();
            game.WaitFor("InternalGameView");
            Assert.Equal((1, 0), (game.Requests(Login), game.Requests(Registration)));
        },
        InternalPlay.Plain);

    [Fact]
    public void The_account_chooses_the_button_and_a_failure_gives_it_back() => Play.Once(static game =>
    {
        game.LaunchInternal();
        game.WaitFor("InternalView");
        game.Picture("internal-login");
        Assert.Equal("端口号:" + ProjectIDUtil.ProjectID.InternalPort, game.TextOf("portObj"));
        game.Tap("LoginBtn");
        Assert.True(game.Shows("未输入账号！！"));

        game.Fill("Account", "x7");
        Assert.Equal((true, false), game.LoginButtons());
        game.Tap("LoginBtn");
        // While the request is pending the id is the digit of "x7" and both buttons are off; the
        // failure empties the id and gives the login button back.
        Assert.Equal(((false, false), "7"), (game.LoginButtons(), InternalVersionData.UserID));
        game.WaitUntil(() => game.LoginButtons() == (true, false));
        Assert.Equal("", InternalVersionData.UserID);

        game.Tap("Account");
        // Backspace removes the 7, and with no digit left the choice turns round to registering.
        game.Press(Key.Backspace);
        Assert.Equal((false, true), game.LoginButtons());
        game.Host.Network.Fail(Registration);
        game.Tap("RegisterBtn");
        Assert.Equal((false, false), game.LoginButtons());
        game.WaitUntil(() => game.LoginButtons() == (false, true));
        game.Quit();
    }, InternalPlay.WithWebServer);

    [Fact]
    public void A_normal_start_opens_no_port_and_no_internal_view() => Play.Once(static game =>
    {
        // The settings name the web server but leave out InternalVersion, so the type alone must
        // open nothing.
        Assert.False(LocalHTTPServer.HasInst);
        Assert.DoesNotContain(UIManager.Inst.views.Keys, path => path.Contains("Internal"));
        Assert.Equal(RewardViewExtend.PATH, RewardViewUtil.RewardViewPath);
    }, new Setup { Settings = """{"launch":{"internalVerType":"WebServer"}}""" });
}
