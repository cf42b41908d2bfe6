/*
 * Checks RequestWeb's ready-made calls: what they send, when they hold a report back, and which
 * parts of a reply they write into shared state. The online tests read the requests from a
 * scripted server or the values left in Global after a tick. The last test runs without a network,
 * where the calls answer through their callbacks at once.
 */
namespace MoxGame.Tests;

public class RequestBuilderTests
{
    [Fact]
    public void Only_banner_and_interstitial_records_renew_the_ad_switches() => Stage.Run(static stage =>
    {
        var server = new ScriptedServer(stage);
        // Both calls get this reply, but only the interstitial record stores the switches; after
        // the reward click they are still null. The number 1 and the text "1" are both read as 1.
        server.Answer("""{"code":0,"data":{"InterStatus":1,"BannerStatus":"1"}}""");
        RewardAd.videoID = "77";
        RequestWeb.Record(sEventType.OnRewardAdClick);
        stage.Tick();
        Assert.Equal(("OnRewardAdClick", "77"), ($"{server.Requests[0]["Type"]}", $"{server.Requests[0]["VideoID"]}"));
        Assert.Null(Global.userData.sUserData.InterStatus);

        RequestWeb.Record(sEventType.OnInterAdShow);
        stage.Tick();
        var sheet = Global.userData.sUserData;
        Assert.Equal((1, 1), (sheet.InterStatus.ToInt(), sheet.BannerStatus.ToInt()));
    });

    [Fact]
    public void Failed_ads_are_reported_after_the_tutorial_and_three_seconds_apart() => Stage.Run(static stage =>
    {
        var server = new ScriptedServer(stage);
        new SceneObject("Hub").AddComponent<ObservableMgr>();
        for (var second = 0; second < 8; second++)
        {
            // Progress is 0 in the first round only, so that report is held back.
            Global.userData.cUserData.gMainTaskProgress = second > 0 ? 1 : 0;
            RequestWeb.RequestFailReward();
            // The calls fall at 0, 1.05, 2.1 and so on. After the send at 1.05, the next one at
            // least three seconds later is at 4.2, then 7.35, which the cast turns into 1, 4 and
            // 7.
            stage.Wait(TimeSpan.FromSeconds(1.05));
        }

        Assert.Equal([1, 4, 7], server.Requests.Select(request => (int)request.SentAt));
    });

    /// <summary>
    /// The new token is stored in both rows. Without a pop-up the login goes on, taking over the 9
    /// videos and showing a tip; with an exit button it stops before both.
    /// </summary>
    [Theory]
    [InlineData("null", 9, 1)]
    [InlineData("""{"buttonList":[{"type":"exit","content":"退出"}]}""", 0, 0)]
    public void A_silent_login_stores_the_ids_and_goes_on_unless_told_to_exit(string popUp, int videos, int tips) =>
        Stage.Run((popUp, videos, tips), static (stage, row) =>
        {
            new ScriptedServer(stage).Answer(
                $$$"""{"data":{"UserID":1001,"TokenID":"new","RewardRedCount":9,"popUpContent":{{{row.popUp}}}}}""");
            // A marker value, which shows that this login leaves the stored server time alone.
            TimeUtil.currentServerTime = 42;
            RequestWeb.RequestGetUserDataRepeat();
            stage.Tick();
            Assert.Equal(("new", 42), (ClientStoredServerData.TokenID, TimeUtil.currentServerTime));
            Assert.Equal((row.videos, row.tips), (Global.rewardRedCount, Client.Tips().Length));
        });

    [Fact]
    public void Without_a_network_three_builders_answer_by_themselves() => Stage.Run(static _ =>
    {
        Global.DevolopType = DevelopType.NoNet;
        var results = new List<HttpCallBackArgs?>();
        RequestWeb.RequestGameConfig(results.Add);
        RequestWeb.RequestGameGuide2000(results.Add, out var canned);
        RequestWeb.RequestSkipGuide(results.Add);
        // There was no tick, so the three callbacks must have run inside the calls. The
        // configuration call hands over null, and the guide call the same canned reply that it
        // gives back through its out parameter.
        Assert.Equal(3, results.Count);
        Assert.Equal([null, canned], results[..2]);
        Assert.Equal(2000, canned.Json2T<RequestGameGuide2000Back>()!.Red);
        Assert.False(results[2]!.HasError);
        Assert.NotNull(results[2]!.Json2T<RewardSkipGGuide>()!.Red);
        Assert.Equal(Global.Retry, HttpManager.Inst.Retry);
    });
}
