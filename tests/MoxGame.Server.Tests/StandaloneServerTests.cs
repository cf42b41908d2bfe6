/*
 * Runs the server as a separate process, to test what cannot be seen from inside the test process:
 * survival of a kill, the exit code and the lines it prints. Launch starts the program over the
 * test's folder, and the first line on its output means that it is up and ends with its address.
 * After a kill, the tests open the same folder with the in-process server and compare what it
 * holds. For unfit settings or databases they expect no greeting, one line of error and exit code
 * 1.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace MoxGame.Server.Tests;

public sealed class StandaloneServerTests : ServerTest
{
    [Fact]
    public async Task A_server_killed_after_a_reply_still_has_the_change_and_has_logged_nothing()
    {
        // The launched process runs on the real time, while the test clock stands in 2030. Setting
        // that clock to the launch time later keeps the stored times from looking years old to the
        // second server.
        var launchedAt = DateTimeOffset.UtcNow;
        // Port 0 lets the system pick a free port; the greeting tells which one.
        using var process = Launch("--urls", "http://127.0.0.1:0", "--free-login");
        var player = NewDevice();
        WireRequest grant;
        try
        {
            var greeting = await process.StandardOutput.ReadLineAsync() ?? "";
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            http.BaseAddress = new Uri(greeting.Split(' ')[^1]);
            // Start has not run, so the device is pointed at the process by hand. Start later
            // moves it to the in-process server along with the other devices.
            player.Http = http;
            await player.SignIn("小明");
            await player.TryRegister("tester");
            await player.Call("NMJ", "data=0A1B");
            grant = player.Request("bfc", "Opt=0&ResType=0&Num=42");
            await player.Send(grant);
        }
        finally
        {
            // Kill gives the process no chance to shut down, so only what was stored before the
            // reply can be found later.
            process.Kill();
            await process.WaitForExitAsync();
        }

        Clock.AdjustTime(launchedAt);
        await Start();

        Assert.Equal(42, BalancesOf(player).Exp);
        // The resent grant must be recognised from the stored file: Exp stays 42 instead of
        // becoming 84.
        await player.Send(grant);
        Assert.Equal(42, BalancesOf(player).Exp);
        Assert.Equal("0A1B", (await player.Call("rwq")).Text("gameData"));
        // The greeting was read earlier, so anything left on either stream would be a log line.
        Assert.Equal("", await process.StandardOutput.ReadToEndAsync() + await process.StandardError.ReadToEndAsync());
    }

    [Fact]
    public async Task A_server_killed_under_load_still_has_every_change_that_it_acknowledged()
    {
        var launchedAt = DateTimeOffset.UtcNow;
        using var process = Launch("--urls", "http://127.0.0.1:0", "--free-login");
        var greeting = await process.StandardOutput.ReadLineAsync() ?? "";
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        http.BaseAddress = new Uri(greeting.Split(' ')[^1]);
        var players = new WireClient[4];
        for (var index = 0; index < players.Length; index++)
        {
            players[index] = NewDevice();
            players[index].Http = http;
            await players[index].TryRegister($"tester{index}");
        }

        var (sent, acknowledged) = (new int[players.Length], new int[players.Length]);
        async Task Load(int index)
        {
            try
            {
                while (true)
                {
                    // Counted before the request goes out, while acknowledged grows only after a
                    // good reply. A request cut off by the kill is therefore in sent alone. Each
                    // task writes just its own slot of both arrays.
                    sent[index]++;
                    var reply = await players[index].Send("bfc", "Opt=0&ResType=0&Num=1");
                    acknowledged[index] += reply.Code == 0 ? 1 : 0;
                }
            }
            catch (HttpRequestException)
            {
                // The server is gone.
            }
        }

        var loads = Task.WhenAll(Enumerable.Range(0, players.Length).Select(Load));
        // Waits until there is real load, so that the kill lands among requests in flight. The
        // loads have no end of their own; the broken connection stops them.
        while (acknowledged.Sum() < 400)
        {
            await Task.Delay(5);
        }

        process.Kill();
        await loads;
        await process.WaitForExitAsync();

        Clock.AdjustTime(launchedAt);
        await Start();
        for (var index = 0; index < players.Length; index++)
        {
            // Each grant adds 1 Exp. With 100 acknowledged and 101 sent, both 100 and 101 are
            // right, as the last one may or may not have been stored; 99 would be a lost change.
            Assert.InRange(BalancesOf(players[index]).Exp, acknowledged[index], sent[index]);
        }
    }

    [Theory]
    [InlineData("\"spinsPerDay\"", "\"spinsADay\"", "spinsADay")]
    [InlineData("[60, 120], \"exp\"", "[120, 60], \"exp\"", "[min, max]")]
    [InlineData("[6, 4], [10, 0]", "[6, 7], [13, 0]", "cutTable")]
    [InlineData("\"invitationReds\": 3000", "\"invitationReds\": 1000000000", "invitationReds")]
    [InlineData("[1200, 1500]", "[1200, 1000000000]", "prize")]
    [InlineData("\"yuan\": 50,", "\"yuan\": 50000000,", "yuan")]
    public async Task Bad_settings_end_the_program_with_one_line(string good, string bad, string complaint)
    {
        var file = Path.Combine(Folder, "bad.json");
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "server.json"));
        // Replace does nothing if the text is missing, so a changed server.json would otherwise
        // leave the settings valid and the case without meaning.
        Assert.Contains(good, shipped);
        File.WriteAllText(file, shipped.Replace(good, bad));

        using var process = Launch("--urls", "http://127.0.0.1:0", "--settings", file);
        // A line here means that the server has started after all. It is killed so that the reads
        // below come to an end and the assertions fail instead of hanging.
        if (await process.StandardOutput.ReadLineAsync() is not null)
        {
            process.Kill();
        }

        // Read to the end before waiting for the exit, because a process that fills the pipe would
        // block and never finish.
        var errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.Contains(complaint, Assert.Single(errors.Trim().Split('\n')));
        Assert.Equal(1, process.ExitCode);
    }

    [Theory]
    [InlineData("garbled", "damaged")]
    [InlineData("emptied", "damaged")]
    [InlineData("robbed of a table", "damaged")]
    [InlineData("robbed of its accounts", "lacks the tables Accounts")]
    [InlineData("of the first version, robbed of a table", "lacks the tables Chips")]
    [InlineData("read-only", "read-only")]
    public async Task A_database_that_is_unfit_ends_the_program_with_one_line_and_stays_as_it_was(
        string fault, string complaint)
    {
        // Makes a sound database with a player in it; the server must be stopped before the file
        // is spoilt.
        await StartWithPlayer();
        await Stop();
        var database = Path.Combine(Folder, "server.db");
        Spoil(database, fault);
        // Taken after the damage, so it records the unfit state that the program has to leave
        // alone.
        var before = FolderContents();

        using var process = Launch(asAnotherUser: fault == "read-only", "--urls", "http://127.0.0.1:0");
        if (await process.StandardOutput.ReadLineAsync() is not null)
        {
            process.Kill();
        }

        var errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();

        var line = Assert.Single(errors.Trim().Split('\n'));
        Assert.Contains(complaint, line);
        Assert.Contains("nothing was changed", line);
        Assert.Equal(1, process.ExitCode);
        Assert.Equal(before, FolderContents());
    }

    [Fact]
    public async Task A_database_of_the_first_version_is_brought_up_to_date_and_keeps_its_players()
    {
        var database = Path.Combine(Folder, "server.db");
        // The old schema and one player, written before the server sees the folder.
        Execute(database, EmbeddedText.Read("schema.sql") + """
            ; INSERT INTO Players (OpenId, Nickname, Channel, Red, Diamond, Day, LastLoginAt)
            VALUES ('old-openid', '老玩家', '', 5100, 0, 0, 0)
            """);

        await Start(freeLogin: true);
        var player = NewDevice();
        Assert.Equal(0, (await player.TryRegister("old-openid")).Code);

        // The player is found by its old openid and keeps its id, 100001, and its 5100 Red.
        Assert.Equal((100001, 5100), (int.Parse(player.UserId, CultureInfo.InvariantCulture), BalancesOf(player).Red));
        // Signing in with a password works too, which needs the accounts that the old schema does
        // not have.
        Assert.NotEmpty((await player.SignIn("新玩家")).Text("access_token"));
    }

    /// <summary>
    /// Expects a closed database. A fault that it does not know leaves the file untouched, so a new
    /// case needs its own branch.
    /// </summary>
    private static void Spoil(string database, string fault)
    {
        switch (fault)
        {
            case "garbled":
                using (var file = File.OpenWrite(database))
                {
                    // Overwrites bytes 4096 to 20479 and spares the start, so the file still
                    // carries the SQLite header and the damage shows only further in. The fixed
                    // seed gives the same noise on each run.
                    var noise = new byte[4 * 4096];
                    new Random(15).NextBytes(noise);
                    file.Position = 4096;
                    file.Write(noise);
                }
                break;
            case "emptied":
                // SQLite takes a file of zero bytes for a new database, so the server has to
                // notice this case itself.
                File.WriteAllBytes(database, []);
                break;
            case "robbed of a table":
                using (var connection = new SqliteConnection($"Data Source={database};Pooling=False"))
                {
                    connection.Open();
                    using var drop = connection.CreateCommand();
                    drop.CommandText = "DROP TABLE Chips";
                    drop.ExecuteNonQuery();
                }
                break;
            case "robbed of its accounts":
                Execute(database, "DROP TABLE Accounts");
                break;
            case "of the first version, robbed of a table":
                // With the file gone, Execute creates a new one that holds the old schema only.
                File.Delete(database);
                Execute(database, EmbeddedText.Read("schema.sql") + "; DROP TABLE Chips");
                break;
            case "read-only":
                File.SetAttributes(database, FileAttributes.ReadOnly);
                break;
        }
    }

    private static void Execute(string database, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Maps each file name to the hash of its content, so an added or removed file shows up as well
    /// as a changed one. Subfolders are not looked into.
    /// </summary>
    private SortedDictionary<string, string> FolderContents() => new(
        Directory.GetFiles(Folder).ToDictionary(
            file => Path.GetFileName(file), file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))),
        StringComparer.Ordinal);

    // The superuser writes to any file, so a read-only file is tried as an ordinary user, who may use the folder.
    private Process Launch(bool asAnotherUser, params string[] arguments)
    {
        // Runs the server's assembly with the same dotnet host as the tests if the variable names
        // it, otherwise with the one on the path.
        string[] command =
        [
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            typeof(LocalServer).Assembly.Location, "--data-dir", Folder, .. arguments,
        ];
        if (asAnotherUser && OperatingSystem.IsLinux() && Environment.UserName == "root")
        {
            // The folder is opened to everyone, so that the read-only database file is the one
            // obstacle for the other user.
            File.SetUnixFileMode(Folder, (UnixFileMode)0b111_111_111);
            command = ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", .. command];
        }

        // HOME is set on top of the inherited environment. Both streams are redirected, so the
        // caller has to read them.
        return Process.Start(new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["HOME"] = Folder },
        })!;
    }

    private Process Launch(params string[] arguments) => Launch(asAnotherUser: false, arguments);
}
