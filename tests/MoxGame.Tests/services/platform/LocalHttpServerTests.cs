/*
 * Checks the local web server over real sockets: files of a folder come first, then the operations
 * of a controller, and other requests are refused. Serve configures the shared
 * LocalHTTPServer.Inst and starts it on a free port. The tests ask through OutsideTool, whose
 * methods run the main thread's pending work while they wait, because operations run on that
 * thread. Controller counts its calls, which tells a request that was turned away from one that
 * was carried out. Each test that calls Serve also calls App.Shutdown, which frees the port.
 */
using System.Net;
using System.Net.Sockets;
using static MoxGame.Tests.OutsideTool;

namespace MoxGame.Tests;

public class LocalHttpServerTests
{
    // Also loopback, but not the address that a loopback-only listener is bound to.
    private static readonly IPAddress OtherInterface = IPAddress.Parse("127.0.0.2");

    [Fact]
    public void Files_are_served_with_their_types_and_before_operations() => Stage.Run(static _ =>
    {
        var root = Serve(new Controller());
        Assert.Equal(HttpStatusCode.NotFound, Get("/").StatusCode);

        // The files are written one by one, so their order matters: "/" first gives default.htm,
        // and once index.html lies beside it, "/" has to give that one. The PNG row covers an
        // escaped space, an upper-case extension and a query that is ignored. "count" is also the
        // name of an operation, and the file has to win.
        Directory.CreateDirectory(Path.Combine(root, "sub"));
        (string Name, string Path, string Type)[] files =
        [
            ("default.htm", "/", "text/html"),
            ("index.html", "/", "text/html"),
            ("sub/a b.PNG", "/sub/a%20b.PNG?v=2", "image/png"),
            ("app.js", "/app.js", "application/x-javascript"),
            ("count", "/count", "application/octet-stream"),
        ];
        foreach (var (name, path, type) in files)
        {
            // The name in front makes each body different, so a reply with the wrong file cannot
            // pass; the dots make it about 40,000 characters long.
            var content = name + new string('.', 40_000);
            File.WriteAllText(Path.Combine(root, name), content);
            var reply = Get(path);
            Assert.Equal((HttpStatusCode.OK, type, content), (reply.StatusCode, reply.MediaType(), reply.Body()));
            Assert.NotNull(reply.Content.Headers.LastModified);
            Assert.NotNull(reply.Headers.Date);
        }

        App.Shutdown();
    });

    [Fact]
    public void Paths_out_of_the_folder_and_unlisted_members_get_the_404_page() => Stage.Run(static _ =>
    {
        var controller = new Controller();
        var root = Serve(controller);
        var secret = Path.Combine(App.DataPath, "secret.txt");
        File.WriteAllText(secret, "secret");
        // The full path of this file begins with that of the served folder, "www" and
        // "www-beside.txt", so a plain prefix comparison would take it for a file inside.
        File.WriteAllText(root + "-beside.txt", "secret");
        // If the server merely dropped the ".." from a path, it would find this file and answer
        // 200 instead of 404.
        File.WriteAllText(Path.Combine(root, "secret.txt"), "another file of that name");

        // The first rows lead out of the folder, plainly, escaped once or twice, or as a full
        // path. The last ones show that an operation is found only by its exact name and without a
        // query, and that public members such as Unlisted or ToString cannot be reached by their
        // own names.
        string[] paths =
        [
            "/../secret.txt", "/%2e%2e/secret.txt", "/..%2fsecret.txt", "/%2E%2E%5Csecret.txt", "/%252e%252e/secret.txt",
            "/count/../../secret.txt", "/../www-beside.txt", "/" + Uri.EscapeDataString(secret), "/secret.txt%00",
            "/missing", "/COUNT", "/count?a=1", "/Unlisted", "/ToString", "/GetType", "/get_Operations",
        ];
        foreach (var path in paths)
        {
            var reply = Get(path);
            Assert.Equal(
                (path, HttpStatusCode.NotFound, "text/html", SimpleHTTPServer.default404Page),
                (path, reply.StatusCode, reply.MediaType(), reply.Body()));
        }

        Assert.Equal(0, controller.Calls);
        App.Shutdown();
    });

    [Fact]
    public void A_failed_request_answers_500_a_malformed_query_400_and_the_next_is_served() => Stage.Run(static _ =>
    {
        Serve(new Controller());
        (string Path, HttpStatusCode Status)[] failures =
        [
            ("/count?a", HttpStatusCode.BadRequest),
            ("/count?a=1&a=2", HttpStatusCode.BadRequest),
            ("/count?=1", HttpStatusCode.BadRequest),
            ("/fail", HttpStatusCode.InternalServerError),
        ];
        foreach (var (path, status) in failures)
        {
            var failed = Get(path);
            Assert.Equal((path, status), (path, failed.StatusCode));
            if (status == HttpStatusCode.BadRequest)
            {
                Assert.Equal(("Bad Request", "text/plain"), (failed.ReasonPhrase, failed.MediaType()));
                Assert.Contains("query", failed.Body(), StringComparison.Ordinal);
            }
        }

        // A slash at the end and the name "localhost" are both accepted. The operation returns
        // null, which is answered with the success message.
        var reply = Get("/count/", host: "localhost");
        Assert.Equal(("application/json", """{"msg":"Success"}"""), (reply.MediaType(), reply.Body()));

        // This comes last because the server can no longer turn a result into JSON afterwards.
        LocalHTTPServer.Inst.myServer!.OnJsonSerialized = null;
        Assert.StartsWith("There is no JsonSerialize delegate", Get("/count").ReasonPhrase);
        App.Shutdown();
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_requests_from_this_machine_and_not_from_a_web_page_are_answered(bool everywhere) =>
        Stage.Run(everywhere, static (_, everywhere) =>
        {
            // One controller serves both lists below, so its count must stay 0 through the
            // refusals and then rise by one for each allowed request.
            var controller = new Controller();
            Serve(controller);
            var port = LocalHTTPServer.Inst.port;

            // Bound to loopback alone, the listener turns away other names by itself.
            var otherName = everywhere ? HttpStatusCode.Forbidden : HttpStatusCode.NotFound;
            var own = $"127.0.0.1:{port}";
            (string[] Headers, HttpStatusCode Status)[] refused =
            [
                (["Origin: http://evil.example"], HttpStatusCode.Forbidden),
                (["Origin: null"], HttpStatusCode.Forbidden),
                (["Referer: http://evil.example/page.html"], HttpStatusCode.Forbidden),
                ([$"Origin: http://{own}", "Referer: https://127.0.0.1.evil.example/"], HttpStatusCode.Forbidden),
                (["Sec-Fetch-Site: cross-site"], HttpStatusCode.Forbidden),
                (["Sec-Fetch-Site: same-site", $"Origin: http://{own}"], HttpStatusCode.Forbidden),
                (["Origin: http://localhost:8080"], HttpStatusCode.Forbidden),
                (["Referer: http://127.0.0.1/runads"], HttpStatusCode.Forbidden),
                ([$"Host: evil.example@{own}"], HttpStatusCode.Forbidden),
                ([$"Host: evil.example:{port}"], otherName),
                ([$"Host: localhost.evil.example:{port}"], otherName),
                ([$"Host: evil.example:{port}", $"Host: {own}"], HttpStatusCode.Forbidden),
                (["Origin: http://evil.example", $"Origin: http://{own}"], HttpStatusCode.Forbidden),
                (["Referer: http://evil.example/", $"Referer: http://{own}/"], HttpStatusCode.Forbidden),
                (["X-Pad: " + new string('x', 9000)], HttpStatusCode.BadRequest),
                (["Sec-Fetch-Site : none"], HttpStatusCode.BadRequest),
            ];
            foreach (var (headers, status) in refused)
            {
                // The headers are joined into the compared tuple so that a failure shows which row
                // it was.
                var line = string.Join(" | ", headers);
                Assert.Equal((line, status), (line, GetVerbatim("/count", headers)));
            }

            Assert.Equal(0, controller.Calls);
            // A request without any of these headers is allowed, as ordinary tools send none. The
            // others name the server by each of its three loopback forms.
            string[][] allowed =
            [
                [],
                [$"Origin: http://{own}", "Sec-Fetch-Site: same-origin"],
                [$"Referer: http://localhost:{port}/index.html", $"Origin: http://[::1]:{port}"],
                ["Sec-Fetch-Site: none"],
            ];
            foreach (var headers in allowed)
            {
                var line = string.Join(" | ", headers);
                Assert.Equal((line, HttpStatusCode.OK), (line, GetVerbatim("/count", headers)));
            }

            Assert.Equal(allowed.Length, controller.Calls);
            App.Shutdown();
        }, everywhere ? """{"internal":{"allInterfaces":true}}""" : "{}");

    [Fact]
    public void A_malformed_request_answers_400_and_a_silent_client_holds_up_no_one() => Stage.Run(static _ =>
    {
        var controller = new Controller();
        Serve(controller);
        // Ends with its own line break, so the "\r\n" that follows it in a head is the empty line
        // that closes the request.
        var host = $"Host: 127.0.0.1:{LocalHTTPServer.Inst.port}\r\n";
        // Each head bends one thing: an extra word, a double space, a missing version, a folded
        // header, a header without a colon, and no Host at all.
        string[] heads =
        [
            $"GET /count HTTP/1.1 extra\r\n{host}\r\n",
            $"GET  /count HTTP/1.1\r\n{host}\r\n",
            $"GET /count\r\n{host}\r\n",
            $"GET /count HTTP/1.1\r\n{host} folded: on\r\n\r\n",
            $"GET /count HTTP/1.1\r\n{host}No colon\r\n\r\n",
            "GET /count HTTP/1.1\r\n\r\n",
        ];
        foreach (var head in heads)
        {
            Assert.Equal((head, HttpStatusCode.BadRequest), (head, SendVerbatim(head)));
        }

        // This head is well formed, so it gets past the parser and is refused for its method
        // alone.
        Assert.Equal(HttpStatusCode.MethodNotAllowed, SendVerbatim($"POST /count HTTP/1.1\r\n{host}\r\n"));
        Assert.Equal(0, controller.Calls);

        // Connects and sends nothing. It stays open during the next request, which has to be
        // answered all the same.
        using var silent = new TcpClient("127.0.0.1", LocalHTTPServer.Inst.port);
        Assert.Equal(HttpStatusCode.OK, Get("/count").StatusCode);
        silent.GetStream().ReadTimeout = 60_000;
        // A read of 0 bytes means that the server has closed the connection. If it did not, the
        // timeout would end the test with an exception after a minute of real time.
        Assert.Equal(0, silent.GetStream().Read(new byte[1]));
        App.Shutdown();
    });

    [Fact]
    public void A_main_thread_that_stands_still_gives_503_and_the_work_is_dropped() => Stage.Run(static stage =>
    {
        var controller = new Controller();
        Serve(controller);
        var asked = Time.UtcNow;

        // The given action takes the place of MainThread.RunPending, so the posted work stays in
        // the queue while every poll moves the stage's clock on by a second, until the server
        // gives up.
        var reply = Get("/count", meanwhile: () => stage.Host.Clock.Advance(1.Seconds()));
        // Now the main thread gets its chance at the queued work; the count of 0 shows that the
        // work was dropped and not merely late.
        stage.Tick();

        Assert.Equal((HttpStatusCode.ServiceUnavailable, 0), (reply.StatusCode, controller.Calls));
        Assert.True(Time.UtcNow - asked >= 5.Seconds());
        Assert.Equal((HttpStatusCode.OK, 1), (Get("/count").StatusCode, controller.Calls));
        App.Shutdown();
    });

    [Theory]
    [InlineData(false, "{}")]
    [InlineData(true, """{"internal":{"allInterfaces":true}}""")]
    public void Only_a_setting_opens_other_interfaces_and_quitting_frees_the_port(bool open, string settings) =>
        Stage.Run(open, static (stage, open) =>
        {
            // Without a controller there are no operations, and an empty folder still has to
            // answer 404.
            Serve(null);
            var port = LocalHTTPServer.Inst.port;
            Assert.Equal(HttpStatusCode.NotFound, Get("/").StatusCode);
            Assert.Equal(open, CanConnect(OtherInterface, port));

            App.Shutdown();
            Assert.False(CanConnect(IPAddress.Loopback, port));
            Assert.DoesNotContain(stage.Log, entry => entry.Type == LogType.Error);
        }, settings);

    [Fact]
    public void A_port_in_use_is_logged_and_the_game_goes_on() => Stage.Run(static stage =>
    {
        // Port 0 lets the system choose a free port, which this listener then keeps occupied while
        // the game tries to open the same one.
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        LocalHTTPServer.Inst.port = ((IPEndPoint)other.LocalEndpoint).Port;

        LocalHTTPServer.Inst.Init<InternalGameHTTPServer>();
        stage.Tick();

        Assert.Contains("cannot listen", Assert.Single(stage.Log).Text);
    });

    /// <summary>
    /// Folder, port and controller have to be set before StartServer. Returns the full path of the
    /// folder, into which the tests write their files.
    /// </summary>
    private static string Serve(IHttpController? controller)
    {
        var server = LocalHTTPServer.Inst;
        server.SaveFolder = Directory.CreateDirectory(Path.Combine(App.DataPath, "www")).FullName;
        (server.port, server.controller) = (FreePort(), controller);
        server.StartServer();
        return server.SaveFolder;
    }

    private sealed class Controller : IHttpController
    {
        public int Calls { get; private set; }

        /// <summary>
        /// Unlisted is offered only under the name "count". The message of "fail" holds a line
        /// break and characters outside ASCII, which cannot stand as they are in a status line, and
        /// the 500 has to arrive nevertheless.
        /// </summary>
        public IReadOnlyDictionary<string, Func<object?>> Operations => new Dictionary<string, Func<object?>>
        {
            ["count"] = Unlisted,
            ["fail"] = () => throw new InvalidOperationException("失败\r\nX-Injected: 1"),
        };

        public object? Unlisted()
        {
            // Off the main thread this throws, so the request would fail and the test would not
            // see its 200.
            Assert.True(MainThread.IsCurrent);
            Calls++;
            return null;
        }
    }
}
