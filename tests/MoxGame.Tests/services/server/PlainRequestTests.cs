/*
 * Covers the requests whose replies are read as plain bodies: the QR page and its picture, the
 * avatar, the sign-in, the web tool and the file upload. The tests script the replies through
 * Respond, often by request.Code, and then judge by the stored files, the number of requests or
 * the texts handed to callbacks. Files are filled with a marker text first, so that an unwanted
 * write shows.
 */
using System.Net;

namespace MoxGame.Tests;

public class PlainRequestTests
{
    /// <summary>
    /// A page without a picture address, or with one that is cut off, ends after one request. A
    /// usable address leads to a second request, which is answered with 404.
    /// </summary>
    [Theory]
    [InlineData("<p>no picture</p>", 1)]
    [InlineData("<img src=", 1)]
    [InlineData("""<img src=  "http://qr.test/gone.png">""", 2)]
    public void A_failed_download_leaves_the_qr_picture_alone(string page, int requests) =>
        Stage.Run((page, requests), static (stage, row) =>
        {
            // An error page that is itself a picture, as image hosts send them.
            var picture = new ByteArrayContent(Resources.Store.LoadAll<Texture>("Sprite")[0].ToPng());
            var server = new ScriptedServer(stage)
            {
                Respond = request => request.Code == "code"
                    ? ScriptedServer.Body(row.page)
                    : new HttpResponseMessage(HttpStatusCode.NotFound) { Content = picture },
            };
            File.WriteAllText(Paths.ShareImagePath, "old");
            HttpManager.Inst.StartInitErWeiMa();
            stage.Wait(1.Seconds());

            // The ampersand goes out escaped as %26, so it is not read as a separator.
            Assert.EndsWith("/popup-assets/html/%26fathid=1001", server.Requests[0].Address.AbsoluteUri);
            Assert.Equal(row.requests, server.Requests.Count);
            Assert.Equal(("old", false), (File.ReadAllText(Paths.ShareImagePath), Global.isReady));
        });

    /// <summary>
    /// The same picture bytes are sent with each status, so only the status can decide whether the
    /// stored file is replaced.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, true)]
    [InlineData(HttpStatusCode.NotFound, false)]
    [InlineData(HttpStatusCode.InternalServerError, false)]
    public void Only_a_served_avatar_replaces_the_stored_one(HttpStatusCode status, bool replaced) =>
        Stage.Run((status, replaced), static (stage, row) =>
        {
            var picture = Resources.Store.LoadAll<Texture>("Sprite")[0].ToPng();
            var server = new ScriptedServer(stage);
            // Kept before Respond is replaced, so that the other requests still get the default
            // answer; reading the property inside the lambda would make it call itself.
            var answer = server.Respond;
            server.Respond = request => request.Code == "head.png"
                ? new HttpResponseMessage(row.status) { Content = new ByteArrayContent(picture) }
                : answer(request);
            var path = Path.Combine(App.DataPath, "WxHeadImg.png");
            File.WriteAllText(path, "old");

            WXLogin.Inst.RequestUserInfoCallBack(
                new UserInfo { openid = "o", nickname = "n", headimgurl = "http://img.test/head.png" });
            stage.Wait(1.Seconds());

            // Shows that the download was tried, so an unchanged file is not just the result of a
            // request that was never made.
            Assert.Contains(server.Requests, request => request.Code == "head.png");
            Assert.Equal(row.replaced, File.ReadAllText(path) != "old");
            Assert.Equal(row.replaced, WXLogin.Inst.GetHeadImg() is not null);
        });

    [Fact]
    public void A_sign_in_whose_profile_keeps_failing_stops_after_three_rounds() => Stage.Run(static stage =>
    {
        var server = new ScriptedServer(stage);
        // The token step succeeds and only the profile is unreadable, so each round costs two
        // requests.
        server.Respond = request => ScriptedServer.Body(
            request.Code == "userinfo" ? "<html>" : """{"access_token":"a","openid":"o","unionid":"u"}""");
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            WXLogin.Inst.ShowAuthronzeMsg("code");
            stage.Wait(1.Seconds());
            // Three rounds of two requests make 6. Reaching 12 after the second attempt shows that
            // the rounds are counted anew for each sign-in.
            Assert.Equal(6 * attempt, server.Requests.Count);
        }
    });

    [Fact]
    public void The_web_tool_hands_over_the_error_and_the_body() => Stage.Run(static stage =>
    {
        var server = new ScriptedServer(stage);
        server.Respond = _ => ScriptedServer.Body("a=1&b=2&a=3&c=4", HttpStatusCode.NotFound);
        var heard = new List<string>();
        // Here the callback gets the body as raw text, together with the error; in the Post below
        // it gets the parsed pairs.
        WebRequestTool.Get("http://tool.test/", (string? error, string body) => heard.Add($"{error}: {body}"));
        stage.Tick();
        WebRequestTool.Post(
            "http://tool.test/", new() { ["x"] = "1 2" }, (_, pairs) => heard.Add(string.Concat(pairs)));
        stage.Tick();
        // The pairs end at the second a: its first value is kept, and c=4 behind it is not handed
        // over.
        Assert.Equal(["HTTP/1.1 404 Not Found: a=1&b=2&a=3&c=4", "[a, 1][b, 2]"], heard);
        Assert.Equal("x=1+2", server.Requests[1].Form);
        Assert.Empty(WebRequestTool.ParseString(""));
    });

    /// <summary>
    /// Only the answer ok counts as success; another answer is appended to the failure report.
    /// </summary>
    [Theory]
    [InlineData("ok", "上传成功")]
    [InlineData("full", "上传失败 full")]
    public void An_upload_reports(string answer, string report) => Stage.Run((answer, report), static (stage, row) =>
    {
        var server = new ScriptedServer(stage) { Respond = _ => ScriptedServer.Body(row.answer) };
        var (path, result) = (Path.Combine(App.DataPath, "log.txt"), new TaskCompletionSource<string>());
        File.WriteAllText(path, "the content");
        HTTPTool.Upload_Request_Thread("http://tool.test/", path, result.SetResult);
        // Result blocks until the report arrives, and the stage is not ticked meanwhile, so the
        // upload has to finish without it.
        Assert.Equal(row.report, result.Task.Result);
        Assert.Contains("the content", Assert.Single(server.Requests).Form);
    });
}
