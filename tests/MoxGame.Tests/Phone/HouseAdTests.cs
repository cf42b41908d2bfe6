/*
 * Plays through the simulated phone's video, interstitial, banner and envelope by calling the
 * static ad interfaces and tapping what appears under "Phone". Each test creates its Recorder
 * before the first call, then compares the callbacks it heard, in order and joined by spaces. Take
 * also clears what it returns, so each comparison covers only the time since the last one. Loading
 * comes before showing, and time passes only through the stage's frames.
 */
using MoxGame.Phone;
using static MoxGame.GromoreAsApi.BannerAsApi;
using static MoxGame.GromoreAsApi.InterstitialFullAsApi;
using static MoxGame.GromoreAsApi.RewardAsApi;

namespace MoxGame.Tests.Phone;

public class HouseAdTests
{
    [Fact]
    public void A_video_is_verified_at_the_end_of_its_countdown() => Stage.Run(static stage =>
    {
        var heard = new Recorder(stage);
        LoadAdReward();
        Assert.True(RewardADIsReady());
        ShowAdReward();
        // The settings below make the video three seconds long. After 1.5 seconds another 1.5
        // remain, which the label rounds up to 2.
        stage.Wait(1.5.Seconds());
        stage.Picture("phone-video");
        // A video that is playing no longer counts as ready.
        Assert.False(RewardADIsReady());
        Assert.Equal("2秒后获得奖励", stage.Find("Phone/Video/Countdown/Text").Require<Text>().Value);
        stage.Tap("Phone/Video/Action");
        Assert.Equal("onRewardedAdShow showAD onRewardClick", heard.Take());

        // With the 1.5 seconds before and the two frames of the tap, this passes the three-second
        // mark, so the verification must arrive within this wait.
        stage.Wait(1.6.Seconds());
        stage.Picture("phone-video-rewarded");
        Assert.Equal("onRewardVerify", heard.Take());
        stage.Tap("Phone/Video/Close");
        Assert.Equal("onRewardedAdClosed", heard.Take());
        Assert.False(stage.IsShown("Phone/Video"));
    }, """{"phone":{"videoSeconds":3}}""");

    [Fact]
    public void A_video_closed_early_is_never_verified() => Stage.Run(static stage =>
    {
        var heard = new Recorder(stage);
        LoadAdReward();
        ShowAdReward();
        stage.Wait(4.Seconds());
        stage.Tap("Phone/Video/Close");
        // Time runs on after the close to show that a dismissed video does not go on counting
        // towards its reward.
        stage.Wait(4.Seconds());
        Assert.Equal("onRewardedAdShow showAD CloseAdNoReward", heard.Take());
    });

    [Fact]
    public void Without_fill_nothing_is_ready_and_nothing_shows() => Stage.Run(static stage =>
    {
        var heard = new Recorder(stage);
        // Must precede the loads, which are what this makes fail.
        SimulatedPhone.Current.Ads.HasFill = false;
        LoadAdReward();
        LoadInterstitialFull();
        LoadQuanPing();
        LoadBanner("banner", 1080, 540);
        Assert.False(RewardADIsReady() || InterstitialADIsReady() || InterstitialADQuanPingIsReady());

        ShowAdReward();
        ShowInterstitialFull();
        ShowQuanPing();
        ShowTopBanner(540);
        // Four loads and four shows give just these three callbacks, so the comparison also pins
        // down which calls stay silent.
        Assert.Equal("onAdFailedToLoad onRewardedAdShowFail onAdShowFail", heard.Take());
        Assert.DoesNotContain(stage.Find("Phone").Transform.Children, child => child.Object.Active);
    });

    [Theory]
    [InlineData(false, "Phone/Interstitial/Card")]
    [InlineData(true, "Phone/FullScreen")]
    public void An_interstitial_is_clicked_closed_and_used_up(bool isFullScreen, string path) =>
        Stage.Run((isFullScreen, path), static (stage, ad) =>
        {
            var heard = new Recorder(stage);
            // Both kinds are loaded though one is shown, so that the end of the test can tell them
            // apart: the shown one is used up and the other is still ready.
            LoadInterstitialFull();
            LoadQuanPing();
            (ad.isFullScreen ? ShowQuanPing : (Action)ShowInterstitialFull)();
            stage.Wait(0.5.Seconds());
            stage.Picture(ad.isFullScreen ? "phone-full-screen" : "phone-interstitial");
            stage.Tap(ad.path + "/Action");
            stage.Tap(ad.path + "/Close");

            Assert.Equal("onInterstitialFullShow onInterstitialFullClick onInterstitialFullClosed", heard.Take());
            Assert.False(stage.IsShown(ad.path));
            Assert.Equal(ad.isFullScreen, InterstitialADIsReady());
            Assert.Equal(!ad.isFullScreen, InterstitialADQuanPingIsReady());
        });

    [Fact]
    public void A_banner_lies_where_it_is_asked_for_and_can_be_closed() => Stage.Run(static stage =>
    {
        var heard = new Recorder(stage);
        LoadBanner("banner", 1080, 720);
        ShowTopBanner(720);
        stage.Tick();
        stage.Picture("phone-banner-top");
        // World coordinates have their origin mid-screen, and the top edge is at 960. A banner 720
        // high therefore starts at 960 - 720 = 240; the bottom one below starts at -960.
        Assert.Equal(new Rect(-540, 240, 1080, 720), stage.Find("Phone/Banner").Transform.WorldRect);
        stage.Tap("Phone/Banner/Close");
        Assert.False(stage.IsShown("Phone/Banner"));
        Assert.Equal("onAdLoaded onAdShow showAD onAdClosed", heard.Take());

        // Shown again without another load, even after being closed, so no onAdLoaded is expected
        // this time.
        ShowBottomBanner(540);
        stage.Picture("phone-banner-bottom");
        Assert.Equal(new Rect(-540, -960, 1080, 540), stage.Find("Phone/Banner").Transform.WorldRect);
        stage.Tap("Phone/Banner/Action");
        // Unlike the close button, this removes the banner without an onAdClosed.
        CleanBanner();
        Assert.False(stage.IsShown("Phone/Banner"));
        Assert.Equal("onAdShow showAD onAdClicked", heard.Take());
    });

    [Fact]
    public void The_envelope_visits_once_permitted_and_while_videos_are_left() => Stage.Run(static stage =>
    {
        var heard = new Recorder(stage);
        // Half-second frames let the 400 frames of Visits cover 200 seconds of game time.
        stage.FrameSeconds = 0.5f;
        // The answer is 0 until permission has been requested and 1 afterwards.
        Assert.Equal(0, Game2AsBridge.IsNeedRequestPermission());
        Assert.False(Visits());

        Game2AsBridge.RequestPermission();
        Assert.Equal(1, Game2AsBridge.IsNeedRequestPermission());
        Assert.True(Visits());
        // The first envelope has to leave, or the next Visits would see it and return true at
        // once.
        stage.WaitUntil(() => !stage.IsShown("Phone/Envelope"));

        heard.IsShowLimit = true;
        Assert.False(Visits());

        // Any stops at the first frame that shows the envelope, so a true answer leaves it on
        // screen, while a false one has run all 400 frames.
        bool Visits() => Enumerable.Range(0, 400).Any(_ =>
        {
            stage.Tick();
            return stage.IsShown("Phone/Envelope");
        });
    });

    [Theory]
    [InlineData(false, "showAD")]
    [InlineData(true, "")]
    public void An_opened_envelope_plays_when_a_video_is_ready_unless_aborted(bool aborts, string calls) =>
        Stage.Run((aborts, calls), static (stage, test) =>
        {
            var heard = new Recorder(stage);
            Game2AsBridge.RequestPermission();
            Game2AsBridge.PopWindowGameBridgeShow(true);
            stage.Wait(0.8.Seconds());
            stage.Picture("phone-envelope");
            stage.Tap("Phone/Envelope/Open");
            stage.Wait(1.Seconds());
            // No video is loaded yet, so opening the envelope only asks whether there is one and
            // then requests it. The play stays pending until the load below.
            Assert.Equal("isADLoad loadAD", heard.Take());

            if (test.aborts)
            {
                Game2AsBridge.AbortPlayWhenReady();
            }

            LoadAdReward();
            // The pending play gets one frame to start. In the aborted case nothing at all is
            // heard, which also shows that loading alone reports nothing.
            stage.Tick();
            Assert.Equal(test.calls, heard.Take());
        });
}
