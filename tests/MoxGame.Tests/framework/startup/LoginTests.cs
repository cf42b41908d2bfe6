/*
 * Follows the login from a button press or a stored token to the loaded farm, while the tests
 * hold, fail or replace replies through game.Host.Network. Counts of requests by path tell which
 * steps ran and how often: DGG is sent by the login button, rwq fetches the game data. Tests that
 * start with a stored agreement or token write them before they call Launch. The tests with two
 * runs check what is carried over by the local files and by the cloud save.
 */
using System.Collections.Concurrent;

namespace MoxGame.Tests;

/// <summary>From the login view to the farm.</summary>
public class LoginTests
{
    [Fact]
    public void Free_login_registers_the_typed_ids_and_rests_the_button_after_a_press() => Play.Once(
        static game =>
        {
            game.AgreeToPrivacy();
            game.WaitFor("MainView");
            game.Fill("openid", "tester");
            game.Picture("launch-free-login");

            // With the reply held back, the login cannot finish between the presses, so the
            // request count depends on the button alone.
            game.Host.Network.Hold("/DGG");
            game.Tap("WeiXInLogin");
            // This press falls into the button's rest and sends nothing. After 1.5 seconds the
            // rest is over, so the third press sends the second request, which gives the 2 at the
            // end.
            game.Tap("WeiXInLogin");
            game.Wait(1.5.Seconds());
            Assert.Equal(1, game.Requests("DGG"));

            // Both requests are answered, and still only one farm is loaded.
            game.Tap("WeiXInLogin");
            // The tick lets the third press take effect before the release, so that two logins are
            // open when the replies come.
            game.Tick();
            game.Host.Network.Release();
            game.WaitForFarm();
            Assert.Equal((2, 1), (game.Requests("DGG"), game.Requests("rwq")));
        },
        Setup.Launched with { FreeLogin = true, Settings = """{"launch":{"FreeLogin":true}}""" });

    [Fact]
    public void Without_a_network_the_server_is_not_asked_and_the_balances_survive_a_restart() => Play.Twice(
        static game =>
        {
            Assert.Equal(500, CurrencyManager.Inst.Dia);
            // The second run expects 500 - 120 = 380 for Dia, and 70 and 9 for Red and Exp, which
            // start from 0.
            CurrencyManager.Inst.ChangeCurr(CurrType.Dia, -120);
            CurrencyManager.Inst.ChangeCurr(CurrType.Red, 70);
            CurrencyManager.Inst.ChangeCurr(CurrType.Exp, 9);
            game.Quit();
            Assert.Equal(0, game.Requests("vxd") + game.Requests("DGG") + game.Requests("NMJ"));
        },
        static game =>
            Assert.Equal((380, 70, 9), (CurrencyManager.Inst.Dia, CurrencyManager.Inst.Red, CurrencyManager.Inst.Exp)),
        new Setup { Settings = """{"launch":{"developType":"NoNet"}}""" });

    [Fact]
    public void A_player_whose_stored_token_is_refused_can_sign_in_again() => Play.Once(
        static game =>
        {
            // The agreement is stored too, so that the launch goes on to the stored token without
            // asking first. The server does not know this token, and the player must get back to
            // the login button instead of being stuck.
            KeyValueStore.SetInt(DataKeys.GETPriv, 1);
            (ClientStoredServerData.UserID, ClientStoredServerData.TokenID) = ("77", "stale-token");
            game.Launch();
            game.SignIn();
            game.WaitForFarm();
            Assert.NotEqual("stale-token", ClientStoredServerData.TokenID);
        },
        new Setup { Start = Start.NotLaunched });

    [Fact]
    public void No_secret_reaches_the_log_or_a_file_even_when_every_request_fails_once() => Play.Once(
        static game =>
        {
            var failed = new ConcurrentDictionary<string, bool>();
            // TryAdd succeeds only for the first request to a path, so each path fails once and
            // works when asked again. The exception text carries the full address with its query,
            // which makes a logged exception the likeliest way for a secret to get out.
            game.Host.Network.Intercept = (request, send) => failed.TryAdd(request.RequestUri!.AbsolutePath, true)
                ? throw new HttpRequestException($"No route to {request.RequestUri}")
                : send();
            game.AgreeToPrivacy();
            game.SignIn();
            game.WaitForFarm();
            game.Quit();

            var keys = KeySettings.Current;
            // The order matters: the first two entries are also searched for in the saved files,
            // while the whole list is checked against the log. A new secret that must stay out of
            // the files has to go to the front, and the range below must grow with it.
            string[] secrets =
            [
                ClientStoredServerData.TokenID, WXLoginInfoBD.Access_token!, WXLogin.Inst.code, Global.HttpDESKEY,
                ProjectIDUtil.ProjectID.m_wxAppSecret, keys.AesDataKey, keys.DesDataKey, keys.Sign,
            ];
            Assert.DoesNotContain(game.Log, line => secrets.Any(line.Text.Contains));
            Assert.DoesNotContain(
                Directory.GetFiles(App.DataPath, "*.json", SearchOption.AllDirectories),
                file => secrets[..2].Any(File.ReadAllText(file).Contains));
        },
        Setup.Launched);

    [Fact]
    public void A_login_reply_with_an_exit_pop_up_stops_the_login() => Play.Once(
        static game =>
        {
            game.AgreeToPrivacy();
            game.SignIn();
            game.WaitFor("PopUpWinView");
            // A login that went on behind the pop-up would leave the launch scene within this
            // time, so the scene is checked only afterwards.
            game.Wait(3.Seconds());
            game.Picture("launch-banned");

            // The notice carries its end as Unix seconds, and the pop-up shows it in UTC+8:
            // 1773018000 is 01:00 in UTC and so reads 09:00.
            Assert.Equal("2026-03-09 09:00:00", game.TextOf("freezeTimeTex"));
            Assert.Equal(LaunchGame.SceneName, Scenes.Current);
        },
        Setup.Launched with
        {
            Server = static s => s with
            {
                LoginNotice = new("账号已暂停", [new("text", "你的账号存在异常，已被暂停使用。")], [new("exit", "退出")], "1773018000"),
            },
        });

    [Fact]
    public void Loading_waits_for_the_cloud_save_and_asks_again_after_a_minute() => Play.Twice(
        static game =>
        {
            game.AgreeToPrivacy();
            game.SignIn();
            game.WaitForFarm();
            Global.userData.cUserData.gMainTaskProgress = 1;
            Global.userData.cUserData.gSignInDay = 4;
            game.Quit();
            // With the local file gone, the sign-in day of 4 can reach the second run only through
            // the cloud save.
            File.Delete(Paths.DataPath);
        },
        static game =>
        {
            // After the first failure the loading has to stand still between 0.4 and 0.45. It is
            // still there at 55 seconds, and the failure tip must come within the next 10, which
            // places it around the minute.
            game.Host.Network.Fail("/rwq", times: 2);
            // This earlier tip leaves an object in TIP_UI that the failure tip can reuse. It would
            // lie below the loading view, so the tip must be moved up when it is shown again; the
            // check on the last child covers that.
            UIManager.Inst.ShowTip("早先的提示");
            game.Wait(55.Seconds());
            Assert.InRange(LoadingManager.Inst.percent, 0.4f, 0.45f);

            game.WaitUntil(() => game.Shows("获取游戏数据失败，请检查网络后重试"), 10.Seconds());
            Assert.NotEqual("LoadingView", game.Find("TIP_UI").Transform.Children[^1].Name);
            game.WaitForFarm();
            Assert.Equal(4, Global.userData.cUserData.gSignInDay);
        },
        Setup.Launched);

    [Fact]
    public void A_sign_in_answered_on_the_farm_does_not_load_it_again() => Play.Once(static game =>
    {
        // The changed day marks the data now in memory: loading the farm again would replace it,
        // so a 5 that is still there after 2 seconds shows that no second load took place.
        Global.userData.cUserData.gSignInDay = 5;
        MainViewUtil.LoginSuccess(Global.userData.sUserData);
        Assert.False(game.IsShown("LoadingView"));
        game.Wait(2.Seconds());
        Assert.Equal(5, Global.userData.cUserData.gSignInDay);
    });

    [Fact]
    public void A_login_reply_without_ids_keeps_the_stored_ones_and_offers_the_button() => Play.Once(
        static game =>
        {
            KeyValueStore.SetInt(DataKeys.GETPriv, 1);
            (ClientStoredServerData.UserID, ClientStoredServerData.TokenID) = ("77", "token");
            game.Launch();
            // The configuration must come from the real server first. Only then does each reply
            // turn into one with empty data, so that it is the login that gets no ids.
            game.WaitUntil(static () => Global.gameConfig.cPrivacyOpen is not null);
            game.Host.Network.Intercept = static (_, _) =>
                Task.FromResult(ScriptedServer.Body(ScriptedServer.Seal("""{"data":{}}""")));

            game.WaitUntil(() => game.Shows(TipMsg.LoginFalse));
            Assert.Equal(("77", "token"), (ClientStoredServerData.UserID, ClientStoredServerData.TokenID));
            Assert.True(game.IsShown("WeiXInLogin"));
        },
        new Setup { Start = Start.NotLaunched });
}
