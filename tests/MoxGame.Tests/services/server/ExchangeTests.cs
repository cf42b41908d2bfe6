/*
 * Checks the game's request path against a scripted server: what is put on the wire, how a reply
 * is sorted into success, error or failure, and how often a request is resent. Send is the shared
 * probe: it returns a list that the callbacks fill, in general later, so a test has to tick or
 * wait before reading it. The resend budget in HttpManager.Inst.Retry and the switches in Global
 * are shared state that the tests set by hand.
 */
using System.Net;

namespace MoxGame.Tests;

public class ExchangeTests
{
    [Fact]
    public void A_request_has_the_wire_form_and_logs_no_secret() => Stage.Run(static stage =>
    {
        var server = new ScriptedServer(stage);
        AliRiskControlAndIdentification.aliWtoken = "signature";
        // The value a=b arrives as a, because what follows the second equals sign of a pair is
        // dropped. Pair values also become JSON strings, so Num=9 is sent as "9", while the user
        // id keeps its own form.
        stage.Ask<DataBase>(SAccount.record, "&Type=SignIn&Num=9&Cut=a=b");
        stage.Ask<DataBase>(SAccount.rewardVideoCheck, needHead: true);

        var (plain, signed) = (server.Requests[0], server.Requests[1]);
        Assert.Equal("http://127.0.0.1:7101/QAV", plain.Address.AbsoluteUri);
        Assert.Equal(
            $$"""{"verifyinfo":{{ServerDataParameters.GetUserID_Normally()}},"Type":"SignIn","Num":"9","Cut":"a"}""",
            plain.Json);
        // The header carries the encoded key without its closing equals sign, which has to be put
        // back before decoding.
        Assert.Equal("b8c37e33", Encrypt.DecodeStr(plain.Headers["key"] + "="));
        Assert.Equal("cc642988eab3beb1600e9f65a930d63c", plain.Headers["authorization"]);
        // The wtoken header is sent only with the request that asked for it through needHead.
        Assert.Equal((false, "signature"), (plain.Headers.ContainsKey("wtoken"), signed.Headers["wtoken"]));
        Assert.DoesNotContain(stage.Log, line => line.Text.Contains("12345678") || line.Text.Contains("b8c37e33"));
    });

    /// <summary>
    /// Code 0, as number or text, and a missing code both mean success, even with null data.
    /// Another code calls error and then failure, and its trimmed message becomes the tip. Broken
    /// JSON, or an array where an object is expected, gives failure alone and no tip.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"data":{"Red":5}}""", "success 返回无误 5", null)]
    [InlineData("""{"code":"0","data":null}""", "success 返回无误 ", null)]
    [InlineData("""{"data":{"Red":"5"}}""", "success  5", null)]
    [InlineData("""{"code":1,"msg":" 余额不足 "}""", "error 余额不足, failure", "余额不足")]
    [InlineData("""{"code":0,"data":{"TokenID":"12345678""", "failure", null)]
    [InlineData("""{"code":0,"data":[]}""", "failure", null)]
    public void An_envelope_decides_the_outcome(string envelope, string outcome, string? tip) =>
        Stage.Run((envelope, outcome, tip), static (stage, row) =>
        {
            var server = new ScriptedServer(stage);
            server.Answer(row.envelope);
            var heard = Send();
            stage.Tick();
            // SingleOrDefault yields null when there was no tip and throws when there was more
            // than one.
            Assert.Equal((row.outcome, row.tip), (string.Join(", ", heard), Client.Tips().SingleOrDefault()));
            Assert.Equal(row.outcome.StartsWith("success"), HttpRoutine.isSuccess);
            Assert.DoesNotContain(stage.Log, line => line.Text.Contains("12345678"));
        });

    /// <summary>
    /// The first two bodies reach the error callback without a message before failure is called;
    /// the other two go straight to failure.
    /// </summary>
    [Theory]
    [InlineData("", "error nothing, failure")]
    [InlineData("ZDxQxZyDzhjZDwk=", "error nothing, failure")]
    [InlineData("short", "failure")]
    [InlineData("<html>Please log in to this network</html>", "failure")]
    public void A_damaged_body_is_final(string body, string outcome) => Stage.Run((body, outcome), static (stage, row) =>
    {
        var server = new ScriptedServer(stage) { Respond = _ => ScriptedServer.Body(row.body) };
        var heard = Send();
        // Resends would go out after one and three seconds, so after five seconds a count of one
        // proves that a damaged body is not asked for again.
        stage.Wait(5.Seconds());
        Assert.Equal((row.outcome, 1), (string.Join(", ", heard), server.Requests.Count));
    });

    [Fact]
    public void A_reply_cut_off_anywhere_ends_as_a_failure() => Stage.Run(static stage =>
    {
        var server = new ScriptedServer(stage);
        Global.HttpDESKEY = RandomSystemUtil.CreateRKey();
        var whole = ScriptedServer.Seal("""{"code":0,"msg":"success","data":{"Red":5}}""");
        // Tries each proper prefix, from the empty one to the one that lacks just the last
        // character. The lambda reads length when the request is answered, so the tick has to
        // happen before the loop moves on.
        for (var length = 0; length < whole.Length; length++)
        {
            server.Respond = _ => ScriptedServer.Body(whole[..length]);
            var heard = Send();
            stage.Tick();
            // Only the last entry counts, because an empty body reports an error before the
            // failure.
            Assert.Equal("failure", heard[^1]);
        }
    });

    /// <summary>
    /// The first resend waits one second and the next two more, which gives sends at 0, 1 and 3. A
    /// budget of 5 still stops at three sends. With a budget of 1 the last send is left out, but
    /// the failure is still reported at second 3; with 0 or less it comes at second 1.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0, 1, 3 }, 3)]
    [InlineData(2, new[] { 0, 1, 3 }, 3)]
    [InlineData(1, new[] { 0, 1 }, 3)]
    [InlineData(0, new[] { 0 }, 1)]
    [InlineData(-1, new[] { 0 }, 1)]
    public void The_budget_decides_how_often_a_request_is_sent(int budget, int[] sentAt, int endsAt) =>
        Stage.Run((budget, sentAt, endsAt), static (stage, row) =>
        {
            var server = new ScriptedServer(stage);
            server.Fail();
            HttpManager.Inst.Retry = row.budget;
            var heard = Send();
            stage.WaitUntil(() => heard.Count > 0);

            Assert.Equal(["failure"], heard);
            Assert.Equal(row.sentAt, server.Requests.Select(request => (int)Math.Round(request.SentAt)));
            // A single distinct form means that the resends repeat the first request unchanged.
            Assert.Single(server.Requests.DistinctBy(request => request.Form));
            // The budget is back at its starting value once the exchange is over, so the next
            // request gets the same number of sends.
            Assert.Equal((row.endsAt, row.budget), ((int)Math.Round(Time.Elapsed), HttpManager.Inst.Retry));
            Assert.Equal(row.budget >= 2, PopUpWin.IsShow);
        });

    [Fact]
    public void The_third_failure_offers_the_share_page_and_a_way_out() => Stage.Run(static stage =>
    {
        new ScriptedServer(stage).Fail();
        RequestWeb.RequestGameConfig(_ => Assert.Fail("There was no reply."));
        // Long enough for the sends at 0, 1 and 3 seconds, after which the pop-up is open.
        stage.Wait(5.Seconds());
        stage.Picture("NoServerPopUp");

        var buttons = stage.Find("PopUpWinView/bg/Btns").GetComponentsInChildren<Button>();
        Assert.Equal(["更多游戏", "退出游戏"], buttons.Select(button => button.Object.GetComponentInChildren<Text>()!.Value));
        Array.ForEach(buttons, button => stage.Tap(button.Transform));
        Assert.Equal([new Uri(ClientStoredServerData.ShareUrl)], stage.Host.OpenedUrls);
        Assert.True(App.IsQuitRequested);
    });

    /// <summary>
    /// Code 0 leads to the success callback and code 1 to the error callback. Look is passed for
    /// both, so either way one entry is recorded, and it must find the pop-up shown and the
    /// UIManager switched off.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_pop_up_opens_before_either_callback(int code) => Stage.Run(code, static (stage, code) =>
    {
        new ScriptedServer(stage).Answer(
            $$"""{"code":{{code}},"msg":"","data":{"popUpContent":{"buttonList":[{"type":"exit","content":"退出"}]} } }""");
        var seen = new List<(bool Shown, bool ViewsOn)>();
        RequestWeb.RequestGetUserData(Look, Look);
        stage.Tick();
        Assert.Equal([(true, false)], seen);

        void Look(HttpCallBackArgs? _) => seen.Add((PopUpWin.IsShow, UIManager.Inst.Ison));
    });

    [Theory]
    [InlineData(false, HttpStatusCode.MethodNotAllowed)]
    [InlineData(true, HttpStatusCode.BadGateway)]
    [InlineData(true, HttpStatusCode.OK)]
    public void A_405_and_any_video_check_restore_the_budget(bool needHead, HttpStatusCode status) =>
        Stage.Run((needHead, status), static (stage, row) =>
        {
            var server = new ScriptedServer(stage);
            server.Fail(row.status);
            // A plain failure leaves the budget at -1, as the budget test shows, so a return to
            // Global.Retry must come from the 405 or from needHead.
            HttpManager.Inst.Retry = -1;
            Send(row.needHead);
            stage.Wait(5.Seconds());
            Assert.Equal((1, Global.Retry), (server.Requests.Count, HttpManager.Inst.Retry));
        });

    [Fact]
    public void The_switch_and_a_bad_query_stop_a_request_but_no_network_only_warns() => Stage.Run(static stage =>
    {
        var server = new ScriptedServer(stage);
        // The repeated Num is refused inside the call itself: the failure is in the list before
        // any tick, and nothing reaches the server.
        Assert.Equal(["failure"], Send(pairs: "&Num=1&Num=2"));
        // Both are turned off at once. The request switch is checked before the network, so there
        // is neither a callback nor a tip.
        stage.Host.IsNetworkReachable = Global.RequestWeb = false;
        var heard = Send();
        stage.Tick();
        Assert.Equal((0, 0, 0), (heard.Count, server.Requests.Count, Client.Tips().Length));

        Global.RequestWeb = true;
        stage.Ask<DataBase>(SAccount.record);
        Assert.Equal(["请检查您的设备是否链接网络"], Client.Tips());
    });

    [Fact]
    public void A_busy_routine_ignores_a_post_and_is_free_again_after_a_throwing_callback() => Stage.Run(static stage =>
    {
        var server = new ScriptedServer(stage);
        Global.HttpDESKEY = RandomSystemUtil.CreateRKey();
        var routine = new HttpRoutine();
        routine.Post<DataBase>(SAccount.BaseUrl + "first", "{}", _ => throw new InvalidOperationException());
        // The first request is still pending, so this one is dropped and not queued; the server
        // never sees it.
        routine.Get<DataBase>(SAccount.BaseUrl + "second", null);
        stage.Tick();
        // The callback's exception surfaces as one fault, and the third request then shows that
        // the routine was released all the same.
        Assert.Single(stage.TakeFaults());
        stage.Ask<DataBase>(reply => routine.Get<DataBase>(SAccount.BaseUrl + "third", reply));
        Assert.Equal(["first", "third"], server.Requests.Select(request => request.Code));
    });

    /// <summary>
    /// Object data passes through unchanged, even with a colon inside a value. Text data is wrapped
    /// in an object under datas for GUserData, while for another type the result is an empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{"a":"b:c"}}""", "Any", """{"data":{"a":"b:c"}}""")]
    [InlineData("""{"code":0,"data":"X"}""", "GUserData", """{"code":0,"data":{"datas":"X"}}""")]
    [InlineData("""{"code":0,"data":"X"}""", "Any", "")]
    public void The_adapter_wraps_a_bare_save(string reply, string type, string adapted) =>
        Assert.Equal(adapted, HttpAdapter.SplitValue(reply, type));

    /// <summary>
    /// Records each callback as text in the order of the calls, so a test can compare a whole
    /// outcome as one string. The pairs are appended to the query as they are, which lets a test
    /// pass in a malformed one.
    /// </summary>
    private static List<string> Send(bool needHead = false, string pairs = "")
    {
        var heard = new List<string>();
        HttpManager.Inst.GetServerData<RewardSkipGGuide>(
            SAccount.GuideSkip + ServerDataParameters.GetUserID_Normally() + pairs,
            args => heard.Add($"success {args.DataMsg} {args.Json2T<RewardSkipGGuide>()?.Red}"),
            needHead,
            args => heard.Add($"error {args?.DataMsg ?? "nothing"}"),
            () => heard.Add("failure"));
        return heard;
    }
}
