/*
 * Exercises password sign-in against the real server that the base class starts: who owns a
 * nickname, how wrong tries are bounded, what the database stores and how many sign-ins it keeps.
 * Each test drives devices over HTTP and reads errcode from the reply, or opens server.db itself
 * to look at the rows. Time moves only when a test advances the manual clock, so every call
 * between two advances falls in the same instant.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace MoxGame.Server.Tests;

public sealed class PasswordTests : ServerTest
{
    // The bounds that the README promises.
    private const int TriesPerMinute = 5;
    private const int SignInsPerMinute = 10;
    private const int TokensPerPlayer = 3;

    [Fact]
    public async Task A_nickname_belongs_to_its_first_password_and_that_brings_back_the_same_farm()
    {
        var owner = await StartWithPlayer();
        await owner.Call("NMJ", "data=0A1B");

        var intruder = NewDevice();
        // The empty password is refused as an invalid code, the other two as wrong passwords. The
        // last one differs from the right password only by a leading space, so it fails here if
        // the server trims what it compares.
        foreach (var password in new[] { "", "秘密1234", " " + WireClient.DefaultPassword })
        {
            var refusal = await intruder.SignIn("小明", password);
            Assert.Null(refusal["openid"]);
            Assert.Equal(password == "" ? "invalid code" : "密码错误，请重试", refusal.Text("errmsg"));
        }

        var again = NewDevice();
        await again.Register("小明");
        Assert.Equal(owner.UserId, again.UserId);
        Assert.Equal("0A1B", (await again.Call("rwq")).Text("gameData"));
    }

    [Fact]
    public async Task After_five_tries_in_a_minute_a_nickname_is_refused_until_the_minute_has_passed()
    {
        var owner = await StartWithPlayer();
        var guesser = NewDevice();
        for (var guess = 0; guess < TriesPerMinute - 1; guess++)
        {
            Assert.Equal(40030, ErrorOf(await guesser.SignIn("小明", $"guess{guess}")));
        }

        // A right password between the fourth and fifth wrong one must neither clear the count nor
        // use up a try: cleared, the sign-in two lines below would succeed; counted, the next
        // guess would already get 45009.
        await owner.SignIn("小明");
        Assert.Equal(40030, ErrorOf(await guesser.SignIn("小明", "guess")));
        var refused = await owner.SignIn("小明");
        Assert.Equal((45009, "密码错误次数过多，请一分钟后再试"), (ErrorOf(refused), refused.Text("errmsg")));
        Assert.Equal(0, ErrorOf(await owner.SignIn("小红")));

        // The window ends at exactly 60 seconds: refused at 59, let in at 60.
        Clock.Advance(TimeSpan.FromSeconds(59));
        Assert.Equal(45009, ErrorOf(await owner.SignIn("小明")));
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.NotNull((await owner.SignIn("小明"))["openid"]);
    }

    [Fact]
    public async Task The_file_keeps_only_salted_digests_of_the_passwords()
    {
        await Start();
        var device = NewDevice();
        await device.SignIn("阿花", "同一个密码");
        await device.SignIn("阿草", "同一个密码");

        using var db = Open();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT Hash, Salt, Iterations FROM Accounts";
        using var rows = read.ExecuteReader();
        List<string> hashes = [];
        while (rows.Read())
        {
            // Two accounts share one password, so two distinct digests show that the salt enters
            // the hash.
            hashes.Add(Convert.ToHexString((byte[])rows[0]));
            Assert.Equal((32, 16), (((byte[])rows[0]).Length, ((byte[])rows[1]).Length));
            Assert.True(rows.GetInt64(2) >= 100_000);
        }

        Assert.Equal(2, hashes.Distinct().Count());
    }

    [Fact]
    public async Task One_player_holds_only_the_newest_few_sign_ins()
    {
        var player = await StartWithPlayer();
        // StartWithPlayer has already signed in once, so nine more reach the ten allowed in a
        // minute without a refusal.
        for (var again = 0; again < SignInsPerMinute - 1; again++)
        {
            Assert.Equal(0, ErrorOf(await player.SignIn("小明")));
        }

        Assert.Equal(TokensPerPlayer, CountSignIns());

        // Once the tokens have expired, a sign-in of another nickname sweeps them out, and its own
        // row is the one left.
        Clock.Advance(Defaults.AccessTokenLifetime);
        Assert.Equal(0, ErrorOf(await player.SignIn("小红")));
        Assert.Equal(1, CountSignIns());
    }

    [Fact]
    public async Task A_file_of_the_version_before_passwords_takes_them()
    {
        // The block closes this connection before the server opens the same file.
        using (var db = Open())
        {
            using var stream = typeof(LocalServer).Assembly.GetManifestResourceStream("schema.sql")!;
            using var create = db.CreateCommand();
            create.CommandText = new StreamReader(stream).ReadToEnd();
            create.ExecuteNonQuery();
        }

        var player = await StartWithPlayer();

        Assert.Equal(40030, ErrorOf(await player.SignIn("小明", "别的密码")));
    }

    /// <summary>
    /// A reply without errcode counts as success, 0.
    /// </summary>
    private static int ErrorOf(JsonNode reply) => reply["errcode"]?.GetValue<int>() ?? 0;

    private SqliteConnection Open()
    {
        // Without pooling, disposing the connection really closes the file, so no handle lingers
        // when the folder is deleted.
        var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=False");
        Directory.CreateDirectory(Folder);
        db.Open();
        return db;
    }

    private int CountSignIns()
    {
        using var db = Open();
        using var count = db.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM SignIns";
        return Convert.ToInt32(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
