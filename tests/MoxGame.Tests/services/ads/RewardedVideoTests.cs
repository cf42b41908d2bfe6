/*
 * Plays whole-game scenarios around ADMgr.PlayAD to check what the asking feature is told, what is
 * paid and what is sent to the server. A test runs inside Play, asks for a video, and then
 * watches, abandons or breaks it. Caller's three callbacks write into one list, so a test can
 * compare both the outcomes and their order. Quota and cool-down live in static members of Global,
 * so tests change them inside the running scenario.
 */
namespace MoxGame.Tests;

public sealed class RewardedVideoTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_video_is_checked_once_and_paid(bool riskControl) => Play.Once(
        static game =>
        {
            var videosLeft = Global.rewardRedCount;
            var caller = new Caller();
            Assert.True(caller.Ask(game));
            game.WaitFor("Phone/Video");
            game.Tap("Phone/Video/Action");
            // The second tap must not be reported again: the endpoint check below wants exactly
            // one request each, rewardVideoClick included.
            game.Tap("Phone/Video/Action");
            Assert.False(ADMgr.thisAdGetReward);
            game.WatchVideo();

            Assert.Equal(["paid"], caller.Heard);
            Assert.True(ADMgr.thisAdGetReward);
            Assert.Equal((videosLeft - 1, 1), (Global.rewardRedCount, Global.dailyVideoCount));
            string[] endpoints =
            [
                SAccount.rewardVideoFirst, SAccount.rewardVideoClick, SAccount.rewardVideoOnReward,
                SAccount.rewardVideoCheck,
            ];
            // Requests are counted by the last path segment of the endpoint's address.
            Assert.All(endpoints, endpoint => Assert.Equal(1, game.Requests(new Uri(endpoint).Segments[^1])));
            Assert.True(game.AcceptReward().Red > 0);
            game.AssertBalancesAreTheServers();
        },
        new Setup { Server = settings => settings with { RiskControl = riskControl } });

    [Theory]
    [InlineData("5YH")]
    [InlineData("closed early")]
    [InlineData("XVX")]
    public void The_caller_of_an_unpaid_video_hears_so_once_and_can_try_again(string fault) => Play.Once(
        fault,
        static (game, fault) =>
        {
            var caller = new Caller();
            game.Host.Network.Fail(fault);
            Assert.True(caller.Ask(game));
            if (fault == "closed early")
            {
                game.AbandonVideo();
            }
            else if (fault == "XVX")
            {
                game.WatchVideo();
            }

            game.Wait(8.Seconds());
            Assert.Equal(["failed"], caller.Heard);
            // XVX goes out only after a watched video. The count of 1 also shows that a failed
            // check is not repeated during the eight seconds.
            Assert.Equal(fault == "XVX" ? 1 : 0, game.Requests("XVX"));
            Assert.Equal(Global.Retry, HttpManager.Inst.Retry);

            // Removes the fault, so that the second ask can run through to the payment.
            game.Host.Network.Intercept = null;
            Assert.True(caller.Ask(game));
            game.WatchVideo();
            Assert.Equal(["failed", "paid"], caller.Heard);
            game.AssertBalancesAreTheServers();
        });

    [Theory]
    [InlineData("今日激励视频观看次数已达上限")]
    [InlineData("请检查您的设备是否链接网络")]
    [InlineData("广告加载中，请稍后再试")]
    public void A_refusal_is_shown_and_passed_on_and_starts_nothing(string tip) => Play.Once(
        tip,
        static (game, tip) =>
        {
            // Each case also has the faults that are tested after its own.
            game.Host.IsNetworkReachable = tip == TipMsg.Not_AD;
            // The three setups pin the order of the checks. No videos left, offline and no ad
            // gives the daily limit; one left, offline and no ad gives the network tip; one left,
            // online and no ad gives the loading tip.
            Global.rewardRedCount = tip == TipMsg.Not_AD_Today ? 0 : 1;
            var caller = new Caller();

            Assert.False(caller.Ask(game));
            game.Settle();
            Assert.Equal([tip], caller.Heard);
            Assert.True(game.Shows(tip));
            Assert.Equal(0, game.Requests("5YH"));
            // A missing ad is reported to the server, while a spent quota or a missing network is
            // not.
            Assert.Equal(tip == TipMsg.Not_AD ? 1 : 0, game.Requests(new Uri(SAccount.FailReward).Segments[^1]));
        },
        new Setup { Settings = """{"phone":{"adsFill":false}}""" });

    [Fact]
    public void The_no_network_build_starts_no_video_and_says_so() => Play.Once(
        static game =>
        {
            var caller = new Caller();
            // True means here that the request was taken, not that a video will follow: the
            // failure arrives through the callback.
            Assert.True(caller.Ask(game));
            game.Settle();
            Assert.False(game.IsShown("Phone/Video"));
            Assert.Equal(["failed"], caller.Heard);
        },
        new Setup { Settings = """{"launch":{"developType":"NoNet"}}""" });

    [Fact]
    public void The_next_day_brings_new_videos_without_a_restart() => Play.Once(
        static game =>
        {
            game.OpenDialog(AutoOpenViewExtend.PATH);
            game.WatchVideoFor("AutoOpenView/bg/ADBtn");
            game.AcceptReward();
            game.NextDay();

            game.OpenDialog(AutoOpenViewExtend.PATH);
            game.Tap("AutoOpenView/bg/ADBtn");
            game.Settle();
            Assert.False(game.IsShown("AutoOpenView") || game.IsShown("Phone/Video"));
            Assert.True(game.Shows(TipMsg.Today_AutoLogin));
            // The quota is one video a day and the first day's is spent, so an accepted request
            // shows that the count was renewed.
            Assert.True(new Caller().Ask(game));
        },
        new Setup { Server = static settings => settings with { VideosPerDay = 1 } });

    [Fact]
    public void The_cool_down_counts_the_whole_time_since_the_last_request() => Play.Once(static game =>
    {
        // With a limit of 5 seconds, the second refusal comes 6 seconds after the accepted request
        // but 3 after the refused one, so refused requests restart the wait too. The 62 seconds
        // must count as a whole; their seconds part alone, 2, would be refused.
        Global.gameConfig.cVideoCD = 5;
        game.Host.Network.Hold("5YH");
        (double Seconds, bool Passes)[] requests = [(10, true), (3, false), (3, false), (8, true), (62, true)];
        foreach (var (seconds, passes) in requests)
        {
            game.SkipTime(TimeSpan.FromSeconds(seconds));
            Assert.Equal(passes, ADMgr.PlayAD(sEventType.SignIn, VideoRewardCallBackType.Common, null));
        }

        Assert.True(game.Shows(ADMgr.NOT_ClickAD));
        // A clock set back makes the elapsed time negative, which must not block requests until
        // the old time is reached again.
        game.Host.Clock.AdjustTime(Time.UtcNow.AddHours(-1));
        Assert.True(ADMgr.PlayAD(sEventType.SignIn, VideoRewardCallBackType.Common, null));
    });

    [Fact]
    public void A_request_refused_by_the_cool_down_still_takes_the_pending_video_over() => Play.Once(static game =>
    {
        var (first, second) = (new Caller(), new Caller());
        Assert.True(first.Ask(game));
        // Asking without the wait runs into the cool-down, yet this caller's callbacks replace
        // those of the first. The first caller then hears nothing, and the second hears the
        // refusal followed by the payment.
        Assert.False(second.AskNow());
        game.WatchVideo();

        Assert.Empty(first.Heard);
        Assert.Equal([ADMgr.NOT_ClickAD, "paid"], second.Heard);
    });

    [Fact]
    public void Unforced_loads_keep_the_servers_interval() => Play.Once(
        static game =>
        {
            Global.gameConfig.cCustomerInv = 10;
            game.Wait(2.Seconds());
            RewardAd.loadVideo(false);
            // An ad is available from here on, so only the interval can keep the next load from
            // succeeding.
            game.Phone.Ads.HasFill = true;
            RewardAd.loadVideo(false);
            Assert.False(RewardAd.hasAdReady());

            // Eleven seconds exceed the interval of ten, so the same unforced call now gets
            // through.
            game.Wait(11.Seconds());
            RewardAd.loadVideo(false);
            Assert.True(RewardAd.hasAdReady());
        },
        new Setup { Settings = """{"phone":{"adsFill":false}}""" });

    /// <summary>A feature that asks for videos and notes what it is told.</summary>
    private sealed class Caller
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Waits a second before asking, so that an earlier request does not get this one refused
        /// by the cool-down. Returns PlayAD's answer, as AskNow does.
        /// </summary>
        public bool Ask(Play game)
        {
            game.Wait(1.Seconds());
            return AskNow();
        }

        /// <summary>
        /// Notes "paid" for the reward, the tip's own text for a refusal and "failed" for a video
        /// that came to nothing.
        /// </summary>
        public bool AskNow() => ADMgr.PlayAD(
            sEventType.UIRewardVideo,
            VideoRewardCallBackType.Common,
            _ => Heard.Add("paid"),
            Heard.Add,
            () => Heard.Add("failed"));
    }
}
