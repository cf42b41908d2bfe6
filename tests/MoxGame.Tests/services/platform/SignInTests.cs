using MoxGame.Data;

namespace MoxGame.Tests;

public class SignInTests
{
    private static readonly Setup BareEngine = new() { Start = Start.NotLaunched };

    [Theory]
    [InlineData("阿花")]
    [InlineData("a&b=c?{\"}")]
    public void A_nickname_keeps_its_account(string nickname) => Play.Once(nickname, static (game, nickname) =>
    {
        Launch(game);
        var first = SignIn(game, nickname);
        Assert.NotNull(first);
        Assert.Equal(nickname, WXLogin.Inst.GetWxNickName());
        Assert.NotNull(WXLogin.Inst.GetHeadImg());
        Assert.NotEqual(first, SignIn(game, "别人"));
        Assert.Equal(first, SignIn(game, nickname));
    }, BareEngine);

    [Fact]
    public void A_blank_nickname_cannot_consent_and_cancelling_shows_the_tip() => Play.Once(static game =>
    {
        Launch(game);
        Assert.Null(SignIn(game, " "));
        game.Tap("Phone/SignIn/Sheet/Cancel");
        game.Settle();
        Assert.True(game.Shows("登陆失败"));
        Assert.False(game.IsShown("Phone/SignIn"));
    }, BareEngine);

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
            SignIn(game, "阿花");
            Assert.True(game.Shows("登陆失败"));
            Assert.Equal(0, game.Requests("DGG"));
            Assert.Equal("", WXLogin.Inst.GetWxNickName());
        }, BareEngine);

    [Fact]
    public void Every_sign_in_gets_three_tries_however_the_last_one_ended() => Play.Once(static game =>
    {
        Launch(game);
        var sends = 0;
        game.Host.Network.Intercept = (_, _) => ++sends == 1
            ? throw new HttpRequestException("The test cut the connection.")
            : Task.FromResult(new HttpResponseMessage { Content = new StringContent("""{"errcode":40029}""") });
        Assert.Null(SignIn(game, "阿花"));

        game.Host.Network.Fail("access_token?", times: 2);
        Assert.NotNull(SignIn(game, "阿花"));
    }, BareEngine);

    private static void Launch(Play game)
    {
        KeyValueStore.SetInt(DataKeys.GETPriv, 1);
        game.Launch();
        game.WaitFor("MainView");
    }

    /// <summary>The WeChat id under which the server accepted the registration, if it did.</summary>
    private static string? SignIn(Play game, string nickname)
    {
        string? openId = null;
        WXLogin.Inst.LoginWx(_ => openId = WXLoginInfoBD.Openid);
        game.WaitFor("Phone/SignIn");
        game.Picture("phone-sign-in");
        game.Find("Phone/SignIn/Sheet/Nickname").Require<InputField>().Value = nickname;
        game.Tap("Phone/SignIn/Sheet/Allow");
        game.Settle();
        return openId;
    }
}
