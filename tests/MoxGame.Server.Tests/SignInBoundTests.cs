/*
 * Tests the limits around signing in: sign-ups, wrong passwords, sign-ins, concurrent digests,
 * login tokens and a full disk, as well as who may enter an account that has a password or still
 * lacks one. A test starts the server, sends sign-ins from devices at chosen loopback addresses,
 * and moves the manual clock to open a new window. Old databases are written to the folder before
 * the server starts, because it brings them up to date on opening. Refusals are checked by errcode
 * and by the message a player would read.
 */
using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace MoxGame.Server.Tests;

public sealed class SignInBoundTests : ServerTest
{
    // The bounds that the README promises.
    private const int SignUpsPerFiveMinutes = 20;
    private const int WrongPerSourceMinute = 20;
    private const int SignInsPerMinute = 10;
    private const int WrongPerNicknameMinute = 5;
    private const int LoginTokensPerPlayer = 5;
    /// <summary>
    /// Turns the length of the database file into the page count that the server's page limit is
    /// given in.
    /// </summary>
    private const int PageSize = 4096;

    private static readonly string[] Loopback = ["127.0.0.1", "127.0.0.2", "127.45.6.7"];

    /// <summary>
    /// These labels choose the arm of the switch in the test. A label that matches no arm falls
    /// through to the case for one nickname.
    /// </summary>
    public static TheoryData<string> Bounds =>
        ["sign-ups", "wrong passwords from one source", "sign-ins of one nickname"];

    /// <summary>
    /// Each bound lets its count through from any loopback address (a sign-up is no sign-in of its nickname), then
    /// refuses in its own words, lets what it does not bound through, and frees up once its window has passed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bounds))]
    public async Task A_bound_refuses_in_its_own_words_and_frees_up_within_minutes(string bound)
    {
        await Start();
        // NewDeviceAt connects to the address of the running server, so Start has to come first.
        var devices = Loopback.Select(NewDeviceAt).ToArray();
        var owner = devices[1];
        await owner.Register("小明");
        // Six victims, because guess i goes to victim i / 4: guesses 0 to 19 use the first five,
        // and guess 20, the refused one, needs the sixth. Four guesses each stay below the five
        // that would block the nickname itself and hide the bound under test.
        string[] victims = ["甲", "乙", "丙", "丁", "戊", "己"];
        if (bound == "wrong passwords from one source")
        {
            foreach (var victim in victims)
            {
                Assert.Equal(0, ErrorOf(await owner.SignIn(victim)));
            }
        }

        // Each arm gives the attempts still allowed, the attempt itself, the expected refusal, a
        // sign-in that must pass all the same, and the window. Sign-ups allow one less, since the
        // owner's registration has used one. The casts in the first arm give the untyped lambdas
        // of the other arms their types.
        var (allowed, attempt, refusal, unbounded, window) = bound switch
        {
            "sign-ups" => (
                SignUpsPerFiveMinutes - 1,
                (Func<int, WireClient, Task<JsonNode>>)((i, device) => device.SignIn($"新人{i}")),
                (45011, "新账号注册过于频繁，请五分钟后再试"),
                (Func<Task<JsonNode>>)(() => devices[2].SignIn("小明")),
                TimeSpan.FromMinutes(5)),
            "wrong passwords from one source" => (
                WrongPerSourceMinute,
                (i, device) => device.SignIn(victims[i / (WrongPerNicknameMinute - 1)], $"猜{i}"),
                (45009, "此网络密码错误次数过多，请一分钟后再试"),
                () => devices[2].SignIn("新来的"),
                TimeSpan.FromMinutes(1)),
            _ => (
                SignInsPerMinute,
                (i, device) => device.SignIn("小明"),
                (45011, "登录过于频繁，请一分钟后再试"),
                () => devices[2].SignIn("小红"),
                TimeSpan.FromMinutes(1)),
        };

        // Wrong passwords are let through to the check and fail there with 40030; the other two
        // kinds of attempt succeed.
        var expected = bound == "wrong passwords from one source" ? 40030 : 0;
        for (var i = 0; i < allowed; i++)
        {
            // Attempts rotate through the three addresses, so the bound is reached only if they
            // count as one source.
            Assert.Equal(expected, ErrorOf(await attempt(i, devices[i % devices.Length])));
        }

        var refused = await attempt(allowed, devices[0]);
        Assert.Equal(refusal, (ErrorOf(refused), refused.Text("errmsg")));
        Assert.Null(refused["openid"]);
        Assert.Equal(0, ErrorOf(await unbounded()));

        // One second before the window ends the attempt is still refused, and one second later it
        // passes. The refused attempts must therefore not prolong the window.
        Clock.Advance(window - TimeSpan.FromSeconds(1));
        Assert.Equal(refusal.Item1, ErrorOf(await attempt(allowed, devices[2])));
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(expected, ErrorOf(await attempt(allowed, devices[0])));
    }

    [Fact]
    public async Task Filling_the_sign_ups_never_turns_away_the_right_password_of_an_account()
    {
        await Start();
        // The owner takes the first of the twenty sign-ups, so the last round of the loop below is
        // already refused; its replies are left unchecked.
        var owner = await NewPlayer("小明");
        var filler = NewDeviceAt("127.0.0.9");
        for (var i = 0; i < SignUpsPerFiveMinutes; i++)
        {
            await filler.SignIn($"占位{i}");
        }

        Assert.Equal(45011, ErrorOf(await filler.SignIn("再占一个")));
        // The right password must work from the owner's device, from the address that did the
        // filling and from a new device.
        foreach (var device in new[] { owner, NewDeviceAt("127.0.0.9"), NewDevice() })
        {
            Assert.Equal(0, ErrorOf(await device.SignIn("小明")));
        }
    }

    [Fact]
    public async Task More_digests_than_a_few_at_a_time_and_a_short_queue_are_answered_busy_at_once()
    {
        // Has to match the server's own count of digests computed at once, as the burst is sized
        // from it. With 8 processors this is 2, which makes a burst of 24.
        var atOnce = Math.Max(1, Environment.ProcessorCount / 4);
        var burst = 4 * 3 * atOnce;
        await Start();
        var device = NewDevice();
        // The burst divided by 9, rounded up: 24 gives (24 + 8) / 9 = 3 nicknames with 8 sign-ins
        // each. At most 9 per nickname and minute leaves room for the single sign-in at the end,
        // so the bound of ten never interferes.
        var nicknames = Enumerable.Range(0, (burst + SignInsPerMinute - 2) / (SignInsPerMinute - 1))
            .Select(i => $"常客{i}")
            .ToArray();
        foreach (var nickname in nicknames)
        {
            Assert.Equal(0, ErrorOf(await device.SignIn(nickname)));
        }

        var busy = 0;
        // Whether a burst overruns the queue depends on timing, so up to three are tried, each in
        // a fresh minute to clear the count of sign-ins per nickname.
        for (var round = 0; round < 3 && busy == 0; round++)
        {
            Clock.Advance(TimeSpan.FromMinutes(1));
            var replies = await Task.WhenAll(
                Enumerable.Range(0, burst).Select(i => NewDevice().SignIn(nicknames[i % nicknames.Length])));
            foreach (var reply in replies)
            {
                var answer = (ErrorOf(reply), reply["errmsg"]?.GetValue<string>());
                // A reply is either a success or the busy message; any other refusal means that
                // the burst has hit a different limit.
                Assert.Contains(answer, new[] { (0, null), (-1, "服务器繁忙，请稍后再试") });
                busy += answer.Item1 == -1 ? 1 : 0;
            }
        }

        Assert.True(busy > 0, "No sign-in of the bursts was answered busy.");
        // The overload must pass with the burst: the next sign-in gets through.
        Assert.Equal(0, ErrorOf(await device.SignIn(nicknames[0])));
    }

    public static TheoryData<string> OldAccountSignIns =>
        ["by nickname alone", "with another player's token", "with its own token"];

    [Theory]
    [MemberData(nameof(OldAccountSignIns))]
    public async Task An_account_from_before_passwords_takes_one_only_from_its_own_player(string how)
    {
        // The old file must exist before Start, which also points this device at the server. The
        // device holds the plain token, while the file holds its digest.
        var (oldPlayer, userId) = (NewDevice(), WriteOldFileWithPlayer("老王", "老王的令牌0123456789"));
        (oldPlayer.UserId, oldPlayer.Token) = (userId, "老王的令牌0123456789");
        await Start();
        var other = await NewPlayer("小明");
        // The sign-in may carry a user id with a login token as proof. The second case pairs the
        // old player's id with a valid token of someone else, so a check of the token alone would
        // let it in.
        var login = how switch
        {
            "by nickname alone" => ((string, string)?)null,
            "with another player's token" => (userId, other.Token),
            _ => (userId, oldPlayer.Token),
        };

        var reply = await NewDevice().SignIn("老王", "新密码", login);

        if (how == "with its own token")
        {
            Assert.Equal(0, ErrorOf(reply));
            // The first password given with the right proof sticks: another one is now simply
            // wrong.
            Assert.Equal(40030, ErrorOf(await NewDevice().SignIn("老王", "别的密码")));
            var again = NewDevice();
            await again.Register("老王", password: "新密码");
            Assert.Equal(userId, again.UserId);
            Assert.Equal("0OLD", (await again.Call("rwq")).Text("gameData"));
        }
        else
        {
            Assert.Equal(
                (40031, "此账号尚无密码，请在原来的设备上登录来设置"),
                (ErrorOf(reply), reply.Text("errmsg")));
            Assert.Null(reply["openid"]);
            // Trying again shows that the refused attempt has not set the password on the quiet.
            Assert.Equal(40031, ErrorOf(await NewDevice().SignIn("老王", "新密码")));
        }

        // Whatever became of the sign-in, the old device keeps its token, its diamonds and its
        // save.
        Assert.Equal(5_100, (await oldPlayer.Call("DSA")).Int("Diamond"));
        Assert.Equal("0OLD", (await oldPlayer.Call("rwq")).Text("gameData"));
    }

    public static TheoryData<string, int> FreeLogins => new()
    {
        { "an account with a password", 401 },
        { "an account signed in and not yet registered", 401 },
        { "a device of its own", 0 },
    };

    [Theory]
    [MemberData(nameof(FreeLogins))]
    public async Task Free_login_lets_a_device_in_but_never_into_an_account_with_a_password(string whose, int code)
    {
        await Start(freeLogin: true);
        var owner = await NewPlayer("小明");
        await owner.Call("NMJ", "data=0SECRET");
        // Signs in without registering, so this nickname has a password but no player yet.
        await owner.SignIn("小红");
        // The openid follows from the nickname alone, so the test can present it without having
        // signed in.
        var openId = whose switch
        {
            "an account with a password" => SignInService.OpenIdOf("小明"),
            "an account signed in and not yet registered" => SignInService.OpenIdOf("小红"),
            _ => "device-7",
        };

        var device = NewDevice();
        // No access token is passed, which is what free login permits for an openid of a device.
        var reply = await device.TryRegister(openId);

        Assert.Equal(code, reply.Code);
        if (code == 0)
        {
            Assert.NotEqual(owner.UserId, device.UserId);
            // The same openid from a second device leads back to the same player.
            Assert.Equal(device.UserId, (await NewDevice().TryRegister(openId)).Data.Text("UserID"));
        }
    }

    [Fact]
    public async Task A_player_keeps_only_its_newest_login_tokens()
    {
        await Start();
        var signIn = await NewDevice().SignIn("小明");
        var devices = new List<WireClient>();
        // One sign-in serves eight registrations, and each of them issues a login token.
        for (var i = 0; i < LoginTokensPerPlayer + 3; i++)
        {
            devices.Add(NewDevice());
            Assert.Equal(0, (await devices[^1].TryRegister(signIn.Text("openid"), signIn.Text("access_token"))).Code);
        }

        Assert.Equal(LoginTokensPerPlayer, Count("SELECT COUNT(*) FROM LoginTokens"));
        for (var i = 0; i < devices.Count; i++)
        {
            // Of eight tokens the newest five survive, so devices 0 to 2 are turned away and 3 to
            // 7 still get in.
            Assert.Equal(i < 3 ? 401 : 0, (await devices[i].Send("DSA")).Code);
        }
    }

    [Fact]
    public async Task On_a_full_disk_a_sign_in_is_refused_in_words_that_the_game_shows()
    {
        var owner = await StartWithPlayer();
        await Stop();
        // The limit is the size that the stopped database has now, so it can fill the free space
        // in its pages but not grow.
        await Start(pageLimit: new FileInfo(Path.Combine(Folder, "server.db")).Length / PageSize);
        var device = NewDevice();
        JsonNode reply = new JsonObject();
        // Signs up new nicknames until the database is full. The sign-up bound gets in the way
        // every twenty, and moving the clock five minutes lifts it. The empty first reply reads as
        // 0, which lets the loop begin.
        for (var i = 0; i < 2_000 && ErrorOf(reply) != -1; i++)
        {
            reply = await device.SignIn($"新人{i}");
            Assert.Contains(ErrorOf(reply), new[] { 0, 45011, -1 });
            if (ErrorOf(reply) == 45011)
            {
                Clock.Advance(TimeSpan.FromMinutes(5));
            }
        }

        Assert.Equal((-1, "服务器繁忙，请稍后再试"), (ErrorOf(reply), reply.Text("errmsg")));
        // A known player with the right password is refused as well, since a sign-in has to store
        // its token.
        var refused = await owner.SignIn("小明");
        Assert.Equal((-1, "服务器繁忙，请稍后再试"), (ErrorOf(refused), refused.Text("errmsg")));

        // Without the page limit both sign-ins work again, so the full disk has left the file
        // usable.
        await Start();
        Assert.Equal(0, ErrorOf(await owner.SignIn("小明")));
        Assert.Equal(0, ErrorOf(await device.SignIn("又一个新人")));
    }

    /// <summary>
    /// An IPv4 address mapped into IPv6 counts as the IPv4 address. For other IPv6 addresses the
    /// first eight bytes make the source, so 2001:db8:1:2::1 gives 20010db800010002 and shares it
    /// with any address that differs only in the last 64 bits.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", "loopback")]
    [InlineData("127.200.3.4", "loopback")]
    [InlineData("::1", "loopback")]
    [InlineData("::ffff:127.0.0.2", "loopback")]
    [InlineData("203.0.113.5", "203.0.113.5")]
    [InlineData("::ffff:203.0.113.5", "203.0.113.5")]
    [InlineData("2001:db8:1:2::1", "20010db800010002/64")]
    [InlineData("2001:db8:1:2:ffff:eeee:dddd:9", "20010db800010002/64")]
    [InlineData("2001:db8:1:3::1", "20010db800010003/64")]
    public void All_loopback_is_one_source_and_IPv6_counts_by_its_64_bit_prefix(string address, string source) =>
        Assert.Equal(source, ClientSource.Of(IPAddress.Parse(address)));

    private static int ErrorOf(JsonNode reply) => reply["errcode"]?.GetValue<int>() ?? 0;

    /// <summary>Writes a file as the version before passwords left it: a player of the sign-in, without account.</summary>
    private string WriteOldFileWithPlayer(string nickname, string loginToken)
    {
        using var db = Open();
        using var stream = typeof(LocalServer).Assembly.GetManifestResourceStream("schema.sql")!;
        using var write = db.CreateCommand();
        write.CommandText = new StreamReader(stream).ReadToEnd() + """
            INSERT INTO Players (OpenId, Nickname, Channel, Red, Diamond, Day, LastLoginAt)
              VALUES ($openId, $nickname, '', 0, 5100, 0, 0);
            INSERT INTO LoginTokens VALUES ($token, (SELECT MAX(Id) FROM Players));
            INSERT INTO Saves VALUES ((SELECT MAX(Id) FROM Players), '0OLD');
            """;
        // Uses the server's own derivation, so that a later sign-in with this nickname finds the
        // player.
        write.Parameters.AddWithValue("$openId", SignInService.OpenIdOf(nickname));
        write.Parameters.AddWithValue("$nickname", nickname);
        // The table holds the digest of a token, so the plain text would never match.
        write.Parameters.AddWithValue("$token", Digest.Sha256(loginToken));
        write.ExecuteNonQuery();
        // The new player is the only row, so the highest id is its own.
        return Count("SELECT MAX(Id) FROM Players").ToString(CultureInfo.InvariantCulture);
    }

    private SqliteConnection Open()
    {
        var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=False");
        db.Open();
        return db;
    }

    /// <summary>
    /// For queries that yield a single number; SQLite returns it as a long, which is converted
    /// here.
    /// </summary>
    private int Count(string query)
    {
        using var db = Open();
        using var count = db.CreateCommand();
        count.CommandText = query;
        return Convert.ToInt32(count.ExecuteScalar(), CultureInfo.InvariantCulture);
    }
}
