/*
 * Compares the rate and latency of honest logins with and without hostile traffic on the same
 * server. MeasureAsync prepares the honest players, the abuser's nicknames and the clients with
 * their own source addresses, then runs two rounds. Each round takes a new baseline and sets every
 * abuse in turn against it. HonestLoginsAsync does the measuring while AbuseAsync loops run beside
 * it, and Throughput turns both results into a verdict.
 */
using System.Diagnostics;
using MoxGame.Server;
using MoxGame.Server.Tests;

namespace MoxGame.Benchmarks;

/// <summary>
/// Honest players' logins per second, alone and beside each abuse of the sign-in: one address signing up new
/// nicknames, 64 loopback addresses doing the same, 64 connections signing in again and again with the right
/// password, and one address spraying wrong passwords across many nicknames.
/// </summary>
public sealed class SignInUnderAbuse : IMeasurement
{
    private const int HonestPlayers = 16;
    private const int AbusiveConnections = 64;
    private const int OwnNicknames = 16;
    private static readonly TimeSpan Stretch = TimeSpan.FromSeconds(5);

    public void Run()
    {
        var folder = Directory.CreateTempSubdirectory("mox-benchmark-");
        try
        {
            // Honest players come in by free login, which leaves every sign-up of the one loopback source to the abuse.
            MeasureAsync(new ServerOptions { DataDir = folder.FullName, FreeLogin = true }).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task MeasureAsync(ServerOptions options)
    {
        await using var server = await LocalServer.StartAsync(options);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Address };
        var players = new WireClient[HonestPlayers];
        for (var i = 0; i < players.Length; i++)
        {
            players[i] = new WireClient(http);
            await players[i].TryRegister($"honest-device-{i}");
        }

        var abuser = new WireClient(http);
        var nicknames = Enumerable.Range(0, OwnNicknames).Select(i => $"abuser{i}").ToArray();
        // These nicknames must have signed in with this password before the rounds, as two of the
        // abuses below use them again: one with the same password, the other with guesses.
        foreach (var nickname in nicknames)
        {
            await abuser.SignIn(nickname, "benchmark");
        }

        var addresses = Enumerable.Range(0, AbusiveConnections)
            .Select(i => LocalAddress.ClientFrom($"127.0.{1 + i / 200}.{2 + i % 200}", server.Address))
            .ToArray();
        // Shared by the abuses and not reset between rounds, so each sign-up gets a nickname not
        // used before; it is raised with Interlocked because many loops do so at once.
        var fresh = 0;
        (string Label, Func<int, Task> Send)[] abuses =
        [
            ("one address signing up", _ => abuser.SignIn($"new{Interlocked.Increment(ref fresh)}")),
            ("64 addresses signing up", i =>
                new WireClient(addresses[i]).SignIn($"new{Interlocked.Increment(ref fresh)}")),
            ("64 right passwords again", i => abuser.SignIn(nicknames[i % nicknames.Length], "benchmark")),
            ("password spraying", i =>
                abuser.SignIn(nicknames[Interlocked.Increment(ref fresh) % nicknames.Length], $"guess{fresh}")),
        ];

        try
        {
            // The baseline is taken again in each round, so that an abuse is compared with logins
            // measured shortly before it, on a server in much the same state.
            for (var round = 0; round < 2; round++)
            {
                var alone = await HonestLoginsAsync(players, Stretch);
                // Compared with itself, the baseline prints 100 % and a ratio of 1.
                alone.Print("honest logins alone", alone);
                foreach (var (label, send) in abuses)
                {
                    using var stop = new CancellationTokenSource();
                    var sent = 0;
                    // ToArray makes the lazy query run, which starts all the loops before the
                    // honest logins are timed.
                    var abuse = Enumerable.Range(0, AbusiveConnections)
                        .Select(i => AbuseAsync(() => send(i), () => Interlocked.Increment(ref sent), stop.Token))
                        .ToArray();
                    var beside = await HonestLoginsAsync(players, Stretch);
                    // Cancelling alone is not enough: the loops are also awaited, so that no
                    // request of this abuse runs into the next measurement and the count is final
                    // before it is printed.
                    await stop.CancelAsync();
                    await Task.WhenAll(abuse);
                    beside.Print($"beside {label} ({sent / Stretch.TotalSeconds:F0}/s)", alone);
                }
            }
        }
        finally
        {
            Array.ForEach(addresses, client => client.Dispose());
        }

        Console.WriteLine($"  load average {File.ReadAllText("/proc/loadavg").Trim()}");
    }

    private static async Task<Throughput> HonestLoginsAsync(WireClient[] players, TimeSpan stretch)
    {
        var latencies = new List<double>[players.Length];
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(players.Select(async (player, i) =>
        {
            latencies[i] = [];
            while (clock.Elapsed < stretch)
            {
                var start = Stopwatch.GetTimestamp();
                await player.Call("DSA");
                latencies[i].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }));
        return new Throughput([.. latencies.SelectMany(list => list)], clock.Elapsed);
    }

    /// <summary>One abusive connection, sending as fast as it is answered.</summary>
    private static async Task AbuseAsync(Func<Task> send, Action counted, CancellationToken stop)
    {
        // The token is looked at only between sends, so a request already under way is still
        // answered and counted.
        while (!stop.IsCancellationRequested)
        {
            await send();
            counted();
        }
    }

    /// <summary>Logins answered in a stretch of time, and how long each took.</summary>
    private sealed record Throughput(double[] Milliseconds, TimeSpan Elapsed)
    {
        private double PerSecond => Milliseconds.Length / Elapsed.TotalSeconds;

        private double P99
        {
            get
            {
                // Sorts the record's own array in place, which the rate does not mind as it needs
                // only the length. With 200 logins the index is 199 * 99 / 100 = 197.
                Array.Sort(Milliseconds);
                return Milliseconds[(Milliseconds.Length - 1) * 99 / 100];
            }
        }

        public void Print(string label, Throughput alone)
        {
            var kept = PerSecond / alone.PerSecond;
            // Both limits must hold. Against a baseline of 1000 logins/s and 10 ms, 800/s at 18 ms
            // holds, while 800/s at 25 ms or 600/s at 10 ms fails.
            var verdict = kept >= 0.7 && P99 <= 2 * alone.P99 ? "holds" : "FAILS";
            var slower = P99 / alone.P99;
            Console.WriteLine(
                $"  {label,-44} {PerSecond,6:F0} logins/s ({kept,4:P0})   99th {P99,6:F1} ms ({slower,4:F2}×)  {verdict}");
        }
    }
}
