/*
 * Drives the internal build's ad test by taps in the game and by HTTP requests to the web server
 * that the game opens. A test enters through EnterAdTest, which launches, registers and waits for
 * InternalGameView; tests that send requests take the WithWebServer setup, the others Plain. Get
 * runs the main thread's posted work while it waits but lets no game time pass, so a test has to
 * call Wait, Settle or App.Tick before it judges what a request has changed on the stage.
 */
using System.Net;
using static MoxGame.Tests.InternalPlay;
using static MoxGame.Tests.OutsideTool;

namespace MoxGame.Tests;

/// <summary>The internal build's ad test, by hand and from outside.</summary>
public class AdTestTests
{
    [Fact]
    public void An_outside_tool_plays_a_video_through_to_its_reward() => Play.Once(static game =>
    {
        game.EnterAdTest();
        game.Wait(2.Seconds());
        game.Picture("internal-game");
        var user = ClientStoredServerData.UserID;
        var redsBefore = game.Balances.Red;
        // The count is expected as a quoted string, "0" here and "1" after the video, so sending
        // it as a JSON number would fail the comparison.
        Assert.Equal($$"""{"videoRewardCount":"0","userID":"{{user}}"}""", Get("/info").Body());
        Assert.Equal(Stat("gameview"), Get("/uistat").Body());

        // An empty stat means that the video was started; a refusal carries a word instead, such
        // as "notnet".
        Assert.Equal(Stat(""), Get("/runads").Body());
        game.WatchVideo();
        game.Picture("internal-reward");
        Assert.Equal(Stat("rewardview"), Get("/uistat").Body());
        Assert.Equal($$"""{"videoRewardCount":"1","userID":"{{user}}"}""", Get("/info").Body());
        Assert.True(game.Balances.Red > redsBefore);
        Assert.Equal(game.Balances.Red.ToSelfString(), game.TextOf("red/redTex"));

        // Nothing is tapped here: within 1.5 seconds the stat has to return from "rewardview" to
        // "gameview" by itself.
        game.Wait(1.5.Seconds());
        Assert.Equal(Stat("gameview"), Get("/uistat").Body());
        var file = Get("/1.txt");
        Assert.Equal(("text/plain", "this is test string"), (file.MediaType(), file.Body().Trim()));
        Assert.Equal(SimpleHTTPServer.default404Page, Get("/../settings.json").Body());
        game.Quit();
    }, WithWebServer);

    [Fact]
    public void A_refused_video_tells_the_tool_why() => Play.Once(static game =>
    {
        game.EnterAdTest();
        game.Host.IsNetworkReachable = false;
        Assert.Equal(Stat("notnet"), Get("/runads").Body());

        // The network is still unreachable, so the answer "noads" also shows that a zero count is
        // reported ahead of a missing network.
        Global.rewardRedCount = 0;
        Assert.Equal(Stat("noads"), Get("/runads").Body());
        game.Settle();
        Assert.False(game.IsShown("Phone/Video"));

        // A frame of the stage would wait for the request, which itself waits for a frame.
        Input.PressKey(Key.A);
        // Each pass runs a frame of zero length and then searches the log. The two minutes are
        // real time and only bound the wait.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            App.Tick(0);
            return game.Log.Any(entry => entry.Text == "result: " + Stat("noads"));
        }, 2.Minutes()));
        game.Quit();
    }, WithWebServer);

    [Fact]
    public void A_web_page_starts_no_video_and_a_malformed_query_is_a_bad_request() => Play.Once(static game =>
    {
        game.EnterAdTest();
        var fromPage = Get("/runads", headers: ("Origin", "http://evil.example"));
        game.Settle();
        Assert.Equal(HttpStatusCode.Forbidden, fromPage.StatusCode);
        Assert.False(game.IsShown("Phone/Video"));

        // One query has a key without "=", the other has a key twice. The path stands in both
        // tuples so that a failure names it.
        foreach (var path in (string[])["/info?x", "/info?a=1&a=2"])
        {
            Assert.Equal((path, HttpStatusCode.BadRequest), (path, Get(path).StatusCode));
        }

        game.Quit();
    }, WithWebServer);

    [Fact]
    public void The_button_plays_a_video_and_shows_a_refusal_for_a_while() => Play.Once(static game =>
    {
        game.EnterAdTest();
        game.Wait(2.Seconds());
        game.Tap("ADBtn");
        game.WatchVideo();
        game.Tap("InternalRewardView/bg/close");
        Assert.False(game.IsShown("InternalRewardView"));

        game.Host.IsNetworkReachable = false;
        var tip = game.Find("TipMsgText").Require<CanvasGroup>();
        // The second press comes while the first tip is still up, and the tip must be fully
        // visible 2.7 seconds after it too, so a press has to start the time anew. The tip is gone
        // 2.9 seconds after the last press.
        for (var press = 0; press < 2; press++)
        {
            game.Tap("ADBtn");
            game.Wait(2.7.Seconds());
            Assert.Equal((TipMsg.Not_Network, 1), (game.TextOf("TipMsgText"), tip.Alpha));
        }

        game.Picture("internal-refusal");
        game.Wait(0.2.Seconds());
        Assert.Equal(0, tip.Alpha);
    }, Plain);

    [Fact]
    public void Rewards_take_turns_and_show_every_amount_that_they_have() => Play.Once(static game =>
    {
        game.EnterAdTest();
        var coinsBefore = CurrencyManager.Inst.Dia;
        RewardUtil.ShowReward(
            new RewardVideoCheckBack { Exp = 10, Red = 2000, Diamond = 5, Ae = 86 }, RewardType.VideoRewardData);
        RewardUtil.ShowReward(new RewardVideoCheckBack { Exp = 7, Diamond = 6 }, RewardType.VideoRewardData);

        game.Tap(Vector2.Zero);
        game.Wait(2.Seconds());
        game.Picture("internal-reward-three");
        Assert.Equal(["10", "2000", "5", "Ecpm: 86"], Figures(game));

        game.Tap(new Vector2(0, -800));
        game.Settle();
        // The second reward sets no Red, so no figure stands for it, while the unset Ae still
        // shows as "Ecpm: 0".
        Assert.Equal(["7", "6", "Ecpm: 0"], Figures(game));
        // Both rewards add their Diamond: 5 + 6 = 11.
        Assert.Equal(coinsBefore + 11, CurrencyManager.Inst.Dia);
    }, Plain);

    private static string Stat(string stat) => $$"""{"stat":"{{stat}}"}""";

    /// <summary>
    /// Keeps the order in which the texts are found, because the callers compare the figures by
    /// position.
    /// </summary>
    private static string[] Figures(Play game) =>
    [
        .. game.Find("InternalRewardView").GetComponentsInChildren<Text>()
            .Where(text => text.Object.Name is "num" or "ECPMText")
            .Select(text => text.Value),
    ];
}
