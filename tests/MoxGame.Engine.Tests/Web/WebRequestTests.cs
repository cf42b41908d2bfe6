/*
 * Checks web requests against replies that the stage's network intercept makes up, plus a few
 * addresses that fail by themselves. Exchanges run off the main thread, but their outcome reaches
 * a request in a frame, so tests send, tick and then assert. Complete bundles these steps, and
 * ServeInPieces lets a test write a reply's body bit by bit. WebRequest.InFlight is static and
 * shows whether any exchange is still open.
 */
using System.Collections;
using System.IO.Pipelines;
using System.Net;

namespace MoxGame.Engine.Tests;

public class WebRequestTests
{
    private const string Address = "http://farm.test/api";

    [Fact]
    public void A_form_goes_out_with_its_headers_and_the_reply_arrives_in_a_frame() => Stage.Run(static stage =>
    {
        // The reply echoes the request, so one string checks method, header and form. It opens
        // with a byte order mark, which must be missing from Text.
        stage.Host.Network.Intercept = static async (sent, _) => Reply(HttpStatusCode.OK, new StringContent(
            $"\uFEFF{sent.Method} {sent.Headers.NonValidated["authorization"]} "
            + $"{await sent.Content!.ReadAsStringAsync()}"));
        var request = WebRequest.Post(Address, [new("C", "a+b=农"), new("D", "")]);
        // This value doesn't follow the usual form of an authorization header, so it must be sent
        // as it stands, without being parsed.
        request.SetHeader("authorization", "no, scheme=");
        List<string> seen = [];
        AwaitIt().Forget();
        new SceneObject("Host").AddComponent<CanvasGroup>().StartRoutine(YieldIt());

        stage.WaitForNetwork();
        // The exchange is over, yet the request must not look done until a frame hands the result
        // over on the main thread.
        Assert.False(request.IsDone);
        stage.Tick();

        Assert.Equal(["awaited True", "yielded True"], seen);
        Assert.Equal((200, null, 1), (request.StatusCode, request.Error, request.Progress));
        Assert.Equal("POST no, scheme= C=a%2Bb%3D%E5%86%9C&D=", request.Text);

        async Task AwaitIt() => seen.Add($"awaited {(await request.Send()).IsDone && MainThread.IsCurrent}");

        IEnumerator YieldIt()
        {
            yield return request.Send();
            seen.Add($"yielded {request.IsDone}");
        }
    });

    [Fact]
    public void An_error_page_is_readable_but_never_replaces_a_downloaded_file() => Stage.Run(static stage =>
    {
        stage.Host.Network.Intercept = static (_, _) =>
            Task.FromResult(Reply(HttpStatusCode.MethodNotAllowed, new StringContent("no")));
        var path = Path.Combine(App.DataPath, "package");
        File.WriteAllText(path, "good");

        var request = Complete(stage, WebRequest.Download(Address, path));

        Assert.Equal(("HTTP/1.1 405 Method Not Allowed", "no"), (request.Error, request.Text));
        Assert.Equal("good", File.ReadAllText(path));
    });

    [Theory]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("gopher://farm.test")]
    [InlineData("file:///no/such/file")]
    [InlineData("http://127.0.0.1:405/")]
    public void A_request_that_cannot_be_made_ends_with_an_error_and_no_status(string url) =>
        Stage.Run(url, static (stage, url) =>
        {
            var request = Complete(stage, WebRequest.Get(url));

            Assert.Equal((0, ""), (request.StatusCode, request.Text));
            Assert.NotEmpty(request.Error!);
            // The last address has port 405. The port must stay out of the message, where it could
            // be taken for the status 405.
            Assert.DoesNotContain("405", request.Error);
        });

    [Fact]
    public void A_header_cannot_smuggle_in_another() => Stage.Run(static stage =>
    {
        var request = WebRequest.Get(Address);
        // The line break would start a second header line. SetHeader itself raises nothing; the
        // request ends with an error that names the header.
        request.SetHeader("wToken", "x\r\nauthorization: y");
        Assert.Equal("Invalid header: wToken", Complete(stage, request).Error);
    });

    [Fact]
    public void A_download_reports_progress_and_can_be_read_back_by_its_file_address() => Stage.Run(static stage =>
    {
        var body = ServeInPieces(stage, length: 8);
        // Nothing here creates the folder, so the download has to. Its name has a space and a
        // non-ASCII letter to try the file address below, which is not escaped.
        var path = Path.Combine(App.DataPath, "新 folder", "package");
        var request = WebRequest.Download(Address, path);
        request.Send();

        body.Write("ab"u8);
        // Two of eight bytes give 0.25. The second condition ends the wait if the request fails
        // before reporting progress.
        SpinWait.SpinUntil(() => request.Progress > 0 || WebRequest.InFlight == 0);
        Assert.Equal(0.25f, request.Progress);
        body.Write("cdefgh"u8);
        body.Dispose();
        stage.Tick();

        Assert.Equal((true, null), (request.IsDone, request.Error));
        Assert.Equal("abcdefgh", Complete(stage, WebRequest.Get("file://" + path)).Text);
    });

    [Fact]
    public void A_body_that_stalls_and_an_exchange_that_overruns_time_out() => Stage.Run(static stage =>
    {
        ServeInPieces(stage, length: 8).Write("ab"u8);
        var stalled = WebRequest.Get(Address);
        stalled.StallLimit = 0.05.Seconds();
        Assert.Equal("Request timeout", Complete(stage, stalled).Error);

        ServeInPieces(stage, length: 8);
        // With no stall limit and no body at all, only the overall timeout can end this exchange.
        var overrun = WebRequest.Get(Address);
        (overrun.Timeout, overrun.StallLimit) = (0.05.Seconds(), Timeout.InfiniteTimeSpan);
        Assert.Equal("Request timeout", Complete(stage, overrun).Error);
    });

    [Fact]
    public void An_aborted_request_stays_aborted_while_another_held_one_goes_on() => Stage.Run(static stage =>
    {
        stage.Host.Network.Intercept = static (_, _) => Task.FromResult(new HttpResponseMessage());
        stage.Host.Network.Hold("api");
        var (aborted, kept) = (Complete(stage, WebRequest.Get(Address)), Complete(stage, WebRequest.Get(Address)));
        stage.Wait(20.Seconds());
        Assert.False(aborted.IsDone || kept.IsDone);

        // The abort comes before the held reply is let go, so that late reply must not replace the
        // error.
        aborted.Abort();
        stage.Host.Network.Release();
        stage.Tick();
        kept.Dispose();

        Assert.Equal(("Request aborted", null, 0), (aborted.Error, kept.Error, WebRequest.InFlight));
    });

    /// <summary>
    /// Callers assert straight after this, so the tick has to outlast the exchange. A request that
    /// the network holds comes back unfinished.
    /// </summary>
    private static WebRequest Complete(Stage stage, WebRequest request)
    {
        request.Send();
        stage.Tick();
        return request;
    }

    /// <summary>
    /// The reply promises the given length while its body waits for what the caller writes;
    /// disposing the returned stream ends the body. The pipe avoids the synchronization context, as
    /// the main thread may be blocked while the body is read. A body can be read once, so call this
    /// again for another request.
    /// </summary>
    private static Stream ServeInPieces(Stage stage, long length)
    {
        var pipe = new Pipe(new PipeOptions(useSynchronizationContext: false));
        var content = new StreamContent(pipe.Reader.AsStream()) { Headers = { ContentLength = length } };
        stage.Host.Network.Intercept = (_, _) => Task.FromResult(Reply(HttpStatusCode.OK, content));
        return pipe.Writer.AsStream();
    }

    private static HttpResponseMessage Reply(HttpStatusCode status, HttpContent body) => new(status) { Content = body };
}
