/*
 * Plays the guided tutorial while requests fail, replies come empty, and videos are closed early
 * or rewarded late, and checks that the player still gets on. A test usually calls FollowTutorial
 * to reach a step, disturbs the game there, and calls it again; the first step in the returned
 * list tells where the tutorial went on. Disturbances go through Host.Network, where Intercept
 * fails or replaces an exchange and Hold keeps one open until Release. The until argument is
 * exclusive: the run stops with that step still to be done.
 */
using MoxGame.Message;
using MoxGame.Server;
using static MoxGame.Tests.GuidePlay;

namespace MoxGame.Tests;

/// <summary>Whatever goes wrong, there is something to tap that leads on.</summary>
public class TutorialTroubleTests
{
    /// <summary>
    /// Passed as the settings of the scenarios in which the reward of a watched video is held back
    /// or lost.
    /// </summary>
    private const string SlowVideo = """{"phone":{"videoSeconds":12}}""";

    /// <summary>Each request of the tutorial: its code, which of that code's requests fails, and the route.</summary>
    public static TheoryData<string, int, bool> Requests => new()
    {
        { "QAV", 1, false }, { "OIU", 1, false }, { "5YH", 1, false }, { "5YH", 2, false }, { "QW1", 1, false },
        { "QW1", 2, false }, { "XVX", 1, false }, { "XVX", 2, false }, { "VEQ", 1, true }, { "VEQ", 2, true },
        { "XCz", 1, true }, { "DDV", 1, true }, { "NUI", 1, true }, { "REQ", 1, true }, { "NMJ", 1, true },
    };

    /// <summary>
    /// A row such as ("5YH", 2, false) lets the first 5YH request through, cuts the second and
    /// expects the tutorial to finish without giving up any video.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void The_tutorial_ends_although_a_request_fails(string code, int nth, bool givesUp) => Play.Once(
        (code, nth, givesUp),
        static (game, fault) =>
        {
            // Without retries, so that the failure reaches the game.
            Global.Retry = HttpManager.Inst.Retry = 0;
            // Counts only requests for the chosen code, because the increment is evaluated after
            // the path has matched. With nth = 2 the first request makes it 1 and is sent, the
            // second makes it 2 and throws, and a third makes it 3 and is sent again. The
            // increment is interlocked because requests may overlap.
            var seen = 0;
            game.Host.Network.Intercept = (request, send) =>
                request.RequestUri!.AbsolutePath == "/" + fault.code && Interlocked.Increment(ref seen) == fault.nth
                    ? throw new HttpRequestException("The test cut the connection.")
                    : send();

            game.FollowTutorial(fault.givesUp);

            game.AssertGraduated();
            // Without this check the test would also pass if the tutorial never made the nth
            // request and so nothing had failed.
            Assert.True(seen >= fault.nth);
        },
        NewPlayer());

    [Theory]
    [InlineData("OIU")]
    [InlineData("XVX")]
    public void The_tutorial_ends_although_a_reply_arrives_empty(string code) => Play.Once(
        code,
        static (game, code) =>
        {
            var seen = 0;
            game.Host.Network.Intercept = async (request, send) =>
            {
                // The request is sent before its reply is dropped, so the server has already acted
                // on it while the game learns nothing. That differs from a cut connection, where
                // the server never sees the request.
                var reply = await send().ConfigureAwait(false);
                var isLost = request.RequestUri!.AbsolutePath == "/" + code && Interlocked.Increment(ref seen) == 1;
                // A new HttpResponseMessage has status 200 and no content, so the game meets an
                // empty success and not a transport error. Only the first matching reply is lost;
                // a second try gets the real one.
                return isLost ? new HttpResponseMessage() : reply;
            };

            // The server has paid the envelope, so the second try brings nothing to show.
            Assert.Equal(code == "OIU" ? 3 : 1, game.FollowTutorial()[0]);
            game.AssertGraduated();
        },
        NewPlayer(chips: false, piggyBank: false));

    [Theory]
    [InlineData(6)]
    [InlineData(10)]
    public void A_reward_after_the_time_out_advances_once_and_other_replies_do_not(int step) => Play.Once(
        step,
        static (game, step) =>
        {
            game.FollowTutorial(givesUp: true, until: step);
            // Holding XVX leaves the watched video without its reward, so the guide runs into its
            // time-out at this step.
            game.Host.Network.Hold("XVX");
            game.TapSpotlight();
            game.WatchVideo();
            // This unrelated request is not held. Its reply comes in during the wait and must
            // leave the step unchanged, which the check on NextStep proves.
            RequestWeb.RequestRefreshTime();
            game.Wait(1.Seconds());
            Assert.True(Guide.GuideTimeOut);
            Assert.Equal(step, NextStep);

            // The second tap falls while the first reward is still held. After the release the
            // step may rise by one only, from 6 to 7 or from 10 to 11, with a single 5YH request.
            game.TapSpotlight();
            game.Settle();
            game.Host.Network.Release();
            game.WaitForCue();

            Assert.Equal((step + 1, 1), (NextStep, game.Requests("5YH")));
            Assert.Equal(step + 1, game.FollowTutorial(givesUp: true)[0]);
            game.AssertGraduated();
        },
        NewPlayer() with { Settings = SlowVideo });

    [Fact]
    public void A_reward_that_comes_after_giving_up_is_paid_and_does_not_stay_in_the_way() => Play.Once(
        static game =>
        {
            game.FollowTutorial(until: 6);
            // The reward is held until the player has given up, so it reaches a tutorial that has
            // already left step 6.
            game.Host.Network.Hold("XVX");
            game.TapSpotlight();
            game.WatchVideo();
            game.Tap(GiveUp);
            game.Settle();
            game.Host.Network.Release();

            // Step 7 alone is the expected result: the late reward neither brings step 6 back nor
            // pushes the tutorial past 7.
            Assert.Equal([7], game.FollowTutorial(until: 8));
            Assert.False(game.IsShown("RewardView"));
            game.AssertBalancesAreTheServers();
        },
        NewPlayer() with { Settings = SlowVideo });

    [Theory]
    [InlineData(6, true)]
    [InlineData(10, false)]
    public void A_video_closed_early_can_be_given_up_or_tried_again(int step, bool givesUp) => Play.Once(
        (step, givesUp),
        static (game, choice) =>
        {
            game.FollowTutorial(givesUp: true, until: choice.step);
            // Remembered for the comparison after the video is closed: the same step with the same
            // text means the player is asked again for what was asked before.
            var tip = game.TextOf("tipmsg");
            game.TapSpotlight();
            game.AbandonVideo();
            game.Wait(1.Seconds());

            Assert.True(IsSpotlit);
            Assert.Equal((choice.step, tip), (NextStep, game.TextOf("tipmsg")));
            Assert.Equal([choice.step], game.FollowTutorial(choice.givesUp, until: choice.step + 1));
        },
        NewPlayer());

    [Theory]
    [InlineData(6)]
    [InlineData(10)]
    public void Repeated_taps_on_giving_up_send_one_request(int step) => Play.Once(
        step,
        static (game, step) =>
        {
            game.FollowTutorial(until: step);
            // While VEQ is held the first tap has no answer yet, so the two further taps land on a
            // request that is still under way.
            game.Host.Network.Hold("VEQ");
            game.Tap(GiveUp);
            game.Tap(GiveUp);
            game.Tap(game.Find("GuideBtn").Transform.Position);
            game.Settle();
            game.Host.Network.Release();
            game.WaitForCue();

            Assert.Equal((1, step + 1), (game.Requests("VEQ"), NextStep));
            Assert.False(game.IsShown(GiveUp));
            game.Picture($"guide-given-up-{step}");
        },
        NewPlayer());

    [Fact]
    public void Without_an_option_the_withdrawal_is_passed_over() => Play.Once(
        static game =>
        {
            // With no withdrawal on offer and the chips switched off, the list jumps from 8
            // straight to 17, and no DDV request is sent.
            Assert.Equal([1, 3, 4, 5, 6, 7, 8, 17, 18], game.FollowTutorial(givesUp: true));
            Assert.Equal(0, game.Requests("DDV"));
        },
        Setup.NewPlayer with { Server = static server => server with { ChipsAndWindfall = false, Withdrawals = [] } });

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_chips_that_came_are_shown_one_by_one(int chips) => Play.Once(
        chips,
        static (game, chips) =>
        {
            game.FollowTutorial(givesUp: true, until: 10);
            game.WaitForCue();
            // Keeps the server's answer away, because the test hands the reward to the video
            // itself further down.
            game.Host.Network.Hold("5YH");
            game.TapSpotlight();
            var stages = 0;
            MessageManager.Inst.AddListener(EventMsgID.EVENT_GAME_CHIPTURNTABLE, _ => stages++);

            // The simulated check answers this video with a windfall and four chips.
            var reward = ReadConfigurationTable.ConfigurationTable2Json<RewardVideoCheckBack>(
                Paths.Simulation_RewardVideoCheckGuideGaoJi)!;
            // Copies the first simulated chip as often as needed. For 0 the array is null and not
            // empty, which covers a reply without the field.
            reward.PieceData = chips == 0 ? null : [.. Enumerable.Repeat(reward.PieceData![0], chips)];
            Guide.guideView.guideCenter.newGuide.Video.Reward(reward);
            game.WaitForCue();

            // One stage is announced in any case and one more for each chip, up to four: 0 chips
            // give 1, 2 give 3, and 5 give 5.
            Assert.Equal((11, 1 + Math.Min(chips, 4)), (NextStep, stages));
            Assert.True(game.IsShown("ChipRewardView/bg/close"));
        },
        NewPlayer());

    [Fact]
    public void Giving_up_a_video_whose_reward_was_lost_resumes_before_the_withdrawal() => Play.Twice(
        static game =>
        {
            game.FollowTutorial(until: 6);
            // Blanks each XVX reply, not just the first, so the reward stays lost until the
            // interception is lifted below.
            game.Host.Network.Intercept = async (request, send) =>
            {
                var reply = await send().ConfigureAwait(false);
                return request.RequestUri!.AbsolutePath == "/XVX" ? new HttpResponseMessage() : reply;
            };
            game.TapSpotlight();
            game.WatchVideo();
            game.WaitUntil(static () => Guide.GuideTimeOut, what: "the time-out");
            game.Tap(GiveUp);
            game.Settle();
            game.Host.Network.Intercept = null;

            // The skip pays nothing, so no reward view waits to be closed.
            Assert.Equal([8], game.FollowTutorial(givesUp: true, until: 9));
        },
        static game =>
        {
            // The first run had already passed step 8, yet the restarted game begins there again
            // and not at 9.
            Assert.Equal(8, game.FollowTutorial(givesUp: true)[0]);
            game.AssertGraduated();
            game.AssertBalancesAreTheServers();
        },
        NewPlayer() with { Settings = SlowVideo });

    [Fact]
    public void A_resumed_run_goes_on_when_giving_up_pays_nothing_to_show() => Play.Twice(
        static game => game.FollowTutorial(givesUp: true, until: 10),
        static game =>
        {
            // Step 11 is missing because a skip worth 0 reds leaves no reward to show. Take(2)
            // looks only at how the restarted run gets past the gap.
            Assert.Equal([10, 12], game.FollowTutorial(givesUp: true).Take(2));
            Assert.False(UIManager.Inst.HasView(RewardViewExtend.PATH));
            game.AssertGraduated();
        },
        Setup.NewPlayer with
        {
            Server = static server => server with
            {
                TutorialSkipReds = 0,
                StartingReds = 5000,
                AutoOpen = ServerSettings.Default.AutoOpen,
            },
        });

    [Fact]
    public void A_step_that_throws_can_be_tapped_again() => Play.Once(
        static game =>
        {
            game.FollowTutorial(until: 4);
            // Emptying the plots makes the step throw when GuideFun runs it. They are put back
            // before the next try, which would otherwise fail too.
            var plots = GlobalData.Inst.singleLands;
            GlobalData.Inst.singleLands = [];
            Guide.guideView.GuideFun();
            GlobalData.Inst.singleLands = plots;

            // Exactly one fault must have been reported; the step itself has to remain open, so
            // the next run still begins with 4.
            Assert.Single(game.TakeFaults());
            Assert.Equal([4], game.FollowTutorial(until: 5));
        },
        NewPlayer());

    [Fact]
    public void A_pop_up_can_be_answered_and_the_floating_envelope_stays_away() => Play.Once(
        static game =>
        {
            game.FollowTutorial(givesUp: true, until: 10);
            // Asks for the floating envelope in the middle of the tutorial; the check after Settle
            // expects none on the phone.
            Game2AsBridge.PopWindowGameBridgeShow(true);
            DataBaseUtil.PopUpContent(JsonReaderUtil.JsonToData<PopUpData>(
                """{"title":"公告","contentList":[],"buttonList":[{"type":"goto","content":"好的"}]}"""));
            game.Settle();

            Assert.False(game.IsShown("Phone/Envelope"));
            game.TapPopUpButton(game.PopUpButtons()[0]);
            game.WaitUntilGone("PopUpWinView");
        },
        NewPlayer());
}
