/*
 * Plays the simulated WeChat sign-in from the sheet on the phone to the registration at the
 * server. A test calls Launch, then SignIn, which opens the sheet and hands over to Answer; Answer
 * alone is for a sheet that is still open after a refusal. Both return the id that the login
 * callback left in _registered, or null if no registration was accepted. Replies are replaced or
 * cut off through the network's Intercept and Fail.
 */
using MoxGame.Data;

namespace MoxGame.Tests;

public class SignInTests
{
    /// <summary>
    /// The game is not launched yet, so that Launch can store the privacy consent first.
    /// </summary>
    private static readonly Setup BareEngine = new() { Start = Start.NotLaunched };

    /// <summary>
    /// Static because the callback in SignIn is a static lambda and can capture nothing. xUnit runs
    /// the tests of one class one after another, so they do not disturb each other here.
    /// </summary>
    private static string? _registered;

    /// <summary>
    /// The second nickname is made of characters that have a meaning in a URL or in JSON, so it
    /// survives only if it is escaped on the way.
    /// </summary>
    [Theory]
    [InlineData("阿花")]
    [InlineData("a&b=c?{\"}")]
    public void A_nickname_and_its_password_keep_their_account(string nickname) =>
        Play.Once(nickname, static (game, nickname) =>
    {
        Launch(game);
        var first = SignIn(game, nickname, "mima1");
        Assert.NotNull(first);
        Assert.Equal(nickname, WXLogin.Inst.GetWxNickName());
        Assert.NotNull(WXLogin.Inst.GetHeadImg());
        // The same password under another nickname has to lead to another account.
        Assert.NotEqual(first, SignIn(game, "别人", "mima1"));
        Assert.Equal(first, SignIn(game, nickname, "mima1"));
    }, BareEngine);

    /// <summary>
    /// A nickname of only a space counts as none.
    /// </summary>
    [Theory]
    [InlineData(" ", "mima1")]
    [InlineData("阿花", "")]
    public void Without_a_nickname_and_a_password_there_is_no_consent_and_cancelling_shows_the_tip(
        string nickname, string password) => Play.Once((nickname, password), static (game, typed) =>
    {
        Launch(game);
        // The Allow button is disabled, so the tap inside SignIn does nothing, and the sheet stays
        // up for the checks below.
        Assert.Null(SignIn(game, typed.nickname, typed.password));
        Assert.False(game.Find("Phone/SignIn/Sheet/Allow").Require<Button>().Interactable);
        game.Tap("Phone/SignIn/Sheet/Cancel");
        game.Settle();
        Assert.True(game.Shows("登陆失败"));
        Assert.False(game.IsShown("Phone/SignIn"));
    }, BareEngine);

    [Fact]
    public void A_wrong_password_is_asked_again_on_the_sheet_and_five_a_minute_are_refused_for_the_minute() =>
        Play.Once(static game =>
        {
            Launch(game);
            var owner = SignIn(game, "阿花", "mima1");
            // Taken after the first sign-in, so that the later comparison counts only what
            // follows.
            var registrations = game.Requests("DGG");

            Assert.Null(SignIn(game, "阿花", "mima2"));
            Assert.True(game.IsShown("Phone/SignIn"));
            Assert.Equal("密码错误，请重试", game.TextOf("Phone/SignIn/Sheet/Refusal"));
            // The refused sheet keeps the nickname and empties the password.
            Assert.Equal(("阿花", ""), (Field(game, "Nickname").Value, Field(game, "Password").Value));
            game.Picture("phone-sign-in-wrong-password");
            // The sheet is still open, so Answer is enough, and the callback given to the earlier
            // LoginWx receives the result.
            Assert.Equal(owner, Answer(game, "阿花", "mima1"));

            // Starts at 2 because "mima2" was the first wrong password. With wrong2 to wrong4
            // there are four, and "wrong5" makes five; the correct sign-in in between does not
            // clear the count.
            for (var wrong = 2; wrong < 5; wrong++)
            {
                Assert.Null(SignIn(game, "阿花", $"wrong{wrong}"));
            }

            Assert.Null(Answer(game, "阿花", "wrong5"));
            // Even the right password is refused now, with the message about waiting a minute.
            Assert.Null(Answer(game, "阿花", "mima1"));
            Assert.Equal("密码错误次数过多，请一分钟后再试", game.TextOf("Phone/SignIn/Sheet/Refusal"));
            // The one added registration belongs to the correct answer after "mima2"; a refused
            // password registers nothing.
            Assert.Equal(registrations + 1, game.Requests("DGG"));
            Assert.False(game.Shows("登陆失败"));
        }, BareEngine);

    [Fact]
    public void The_password_shows_as_dots_while_it_is_typed() => Play.Once(static game =>
    {
        Launch(game);
        WXLogin.Inst.LoginWx(static _ => { });
        game.WaitFor("Phone/SignIn");
        game.Picture("phone-sign-in");
        game.Tap("Phone/SignIn/Sheet/Password");
        Input.Type("mima1");
        game.Settle();
        game.Picture("phone-sign-in-typing");

        // The field's value keeps the typed text while its label shows one dot for each of the
        // five characters.
        Assert.Equal(("mima1", "●●●●●"), (Field(game, "Password").Value, Field(game, "Password").Label.Value));
        Assert.True(game.Find("Phone/SignIn/Sheet/Allow").Require<Button>().Interactable);
    }, BareEngine);

    /// <summary>
    /// The second row lets the first step succeed with a token that the server did not issue and
    /// leaves userinfo to the server, so the failure has to come from that later step.
    /// </summary>
    [Theory]
    [InlineData("access_token", """{"errcode":40029,"errmsg":"invalid code"}""")]
    [InlineData("access_token", """{"access_token":"t","openid":"o"}""")]
    [InlineData("userinfo", """{"errcode":40003,"errmsg":"invalid openid"}""")]
    public void An_error_reply_shows_the_tip_and_registers_nobody(string endpoint, string reply) =>
        Play.Once((endpoint, reply), static (game, test) =>
        {
            Launch(game);
            game.Host.Network.Intercept = (request, send) => request.RequestUri!.AbsolutePath.EndsWith(test.endpoint)
                ? Task.FromResult(new HttpResponseMessage { Content = new StringContent(test.reply) })
                : send();
            SignIn(game, "阿花", "mima1");
            Assert.True(game.Shows("登陆失败"));
            Assert.Equal(0, game.Requests("DGG"));
            Assert.Equal("", WXLogin.Inst.GetWxNickName());
        }, BareEngine);

    /// <summary>
    /// Unlike the error codes in the test above, these two keep the sheet open and show the
    /// server's own message on it, without the general tip.
    /// </summary>
    [Theory]
    [InlineData("""{"errcode":-1,"errmsg":"服务器繁忙，请稍后再试"}""", "busy")]
    [InlineData("""{"errcode":40031,"errmsg":"此账号尚无密码，请在原来的设备上登录来设置"}""", "old")]
    public void A_busy_server_and_an_account_without_a_password_are_told_on_the_sheet(string reply, string picture) =>
        Play.Once((reply, picture), static (game, test) =>
        {
            Launch(game);
            game.Host.Network.Intercept = (request, send) => request.RequestUri!.AbsolutePath.EndsWith("access_token")
                ? Task.FromResult(new HttpResponseMessage { Content = new StringContent(test.reply) })
                : send();
            Assert.Null(SignIn(game, "阿花", "mima1"));
            Assert.True(game.IsShown("Phone/SignIn"));
            var shown = System.Text.Json.JsonDocument.Parse(test.reply).RootElement.GetProperty("errmsg").GetString();
            Assert.Equal(shown, game.TextOf("Phone/SignIn/Sheet/Refusal"));
            game.Picture("phone-sign-in-" + test.picture);
            Assert.False(game.Shows("登陆失败"));
            Assert.Equal(0, game.Requests("DGG"));
        }, BareEngine);

    [Fact]
    public void A_device_that_has_logged_in_sends_its_ids_with_a_sign_in() => Play.Once(static game =>
    {
        Launch(game);
        (ClientStoredServerData.UserID, ClientStoredServerData.TokenID) = ("100001", "a+token/of=it");
        var asked = "";
        game.Host.Network.Intercept = (request, send) =>
        {
            // Keeps the query of the latest access_token request; other requests leave it as it
            // was.
            asked = request.RequestUri!.AbsolutePath.EndsWith("access_token") ? request.RequestUri.Query : asked;
            return send();
        };
        Assert.NotNull(SignIn(game, "阿花", "mima1"));
        // The characters +, / and = of the token have to arrive as %2B, %2F and %3D, since a bare
        // + in a query can be read as a space.
        Assert.EndsWith("&UserID=100001&TokenID=a%2Btoken%2Fof%3Dit", asked);
    }, BareEngine);

    [Fact]
    public void Every_sign_in_gets_three_tries_however_the_last_one_ended() => Play.Once(static game =>
    {
        Launch(game);
        var sends = 0;
        // The first send is cut off and the second gets an error reply, so this sign-in ends after
        // two tries.
        game.Host.Network.Intercept = (_, _) => ++sends == 1
            ? throw new HttpRequestException("The test cut the connection.")
            : Task.FromResult(new HttpResponseMessage { Content = new StringContent("""{"errcode":40029}""") });
        Assert.Null(SignIn(game, "阿花", "mima1"));

        // Two failures leave just the third try to succeed. Had the tries of the previous sign-in
        // been counted on, this one would run out too early.
        game.Host.Network.Fail("access_token?", times: 2);
        Assert.NotNull(SignIn(game, "阿花", "mima1"));
    }, BareEngine);

    private static void Launch(Play game)
    {
        // Stored before the launch, so that the game comes up with the privacy agreement already
        // accepted and reaches MainView.
        KeyValueStore.SetInt(DataKeys.GETPriv, 1);
        game.Launch();
        game.WaitFor("MainView");
    }

    /// <summary>The WeChat id under which the server accepted the registration, if it did.</summary>
    private static string? SignIn(Play game, string nickname, string password)
    {
        // The callback only runs once the sheet has been answered, and Answer reads its result.
        WXLogin.Inst.LoginWx(static _ => _registered = WXLoginInfoBD.Openid);
        game.WaitFor("Phone/SignIn");
        return Answer(game, nickname, password);
    }

    /// <summary>Fills in the sheet that is shown and consents; returns what <see cref="SignIn"/> does.</summary>
    private static string? Answer(Play game, string nickname, string password)
    {
        // Cleared first, or an attempt that fails would return the id of an earlier one.
        _registered = null;
        (Field(game, "Nickname").Value, Field(game, "Password").Value) = (nickname, password);
        game.Tap("Phone/SignIn/Sheet/Allow");
        // The requests have to finish before the result is read.
        game.Settle();
        return _registered;
    }

    private static InputField Field(Play game, string name) =>
        game.Find("Phone/SignIn/Sheet/" + name).Require<InputField>();
}
