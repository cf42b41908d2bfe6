/*
 * Starts a local server on a temporary folder and registers eight honest players and one abuser
 * over HTTP. Each of two rounds first measures the honest players alone, then beside 256 looping
 * senders under each of two identities, and prints the results against that round's own baseline.
 * HonestChecksAsync gathers the latencies that Throughput turns into a rate and a 99th percentile,
 * while AbuseAsync supplies the load until its token is cancelled.
 */
using System.Diagnostics;
using MoxGame.Server;
using MoxGame.Server.Tests;

namespace MoxGame.Benchmarks;

/// <summary>
/// Honest players' video checks per second, each after its start and report, alone and beside many connections
/// that send checks of a video that is still playing: under a wrong token, and under its own player's valid one.
/// </summary>
public sealed class VideoCheckUnderAbuse : IMeasurement
{
    private const int HonestPlayers = 8;
    private const int AbusiveConnections = 256;
    private static readonly TimeSpan Stretch = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan AbusePace = TimeSpan.FromSeconds(2);

    public void Run()
    {
        var folder = Directory.CreateTempSubdirectory("mox-benchmark-");
        try
        {
            // Each honest check follows a freshly played video, so the daily allowance is raised
            // to keep it from ending the loops.
            var settings = ServerSettings.Default with { VideosPerDay = int.MaxValue };
            // Blocks until the server has been disposed, so that it no longer uses the folder when
            // that is deleted.
            MeasureAsync(new ServerOptions { DataDir = folder.FullName, Settings = settings }).GetAwaiter().GetResult();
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
            await players[i].Register($"honest{i}", password: "benchmark");
        }

        var abuser = new WireClient(http);
        await abuser.Register("abuser", password: "benchmark");
        var playingKey = await abuser.StartVideo();
        // The token is a real one, but belongs to the first honest player and not to the user it
        // is sent with.
        var impostor = new WireClient(http) { UserId = abuser.UserId, Token = players[0].Token };

        for (var round = 0; round < 2; round++)
        {
            var alone = await HonestChecksAsync(players, Stretch);
            alone.Print("honest checks alone", alone);
            foreach (var (caller, label) in new[] { (impostor, "wrong tokens"), (abuser, "own valid token") })
            {
                using var stop = new CancellationTokenSource();
                var abuse = Enumerable.Range(0, AbusiveConnections)
                    .Select(_ => AbuseAsync(caller, playingKey, stop.Token))
                    .ToArray();
                (await HonestChecksAsync(players, Stretch)).Print($"beside {AbusiveConnections} {label}", alone);
                // Cancelling cuts no wait short: each sender finishes its current turn, and only
                // then may the next measurement begin, free of leftover load.
                await stop.CancelAsync();
                await Task.WhenAll(abuse);
            }
        }

        Console.WriteLine($"  load average {File.ReadAllText("/proc/loadavg").Trim()}");
    }

    private static async Task<Throughput> HonestChecksAsync(WireClient[] players, TimeSpan stretch)
    {
        var latencies = new List<double>[players.Length];
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(players.Select(async (player, i) =>
        {
            latencies[i] = [];
            while (clock.Elapsed < stretch)
            {
                var check = player.VideoCheck(await player.PlayVideo());
                // Timed from here, the latency leaves out the video's start and report, but the
                // rate does not, since they take up the stretch.
                var start = Stopwatch.GetTimestamp();
                await player.Send(check);
                latencies[i].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }));
        // The last turns overrun the stretch, so the rate divides by the time really taken.
        return new Throughput([.. latencies.SelectMany(list => list)], clock.Elapsed);
    }

    /// <summary>One connection that sends a check every two seconds, as it would if each were held that long.</summary>
    private static async Task AbuseAsync(WireClient impostor, string key, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            // Started before the send, so a reply after 0.5 s leaves 1.5 s to wait, and one after
            // 3 s leaves none.
            var pace = Task.Delay(AbusePace, CancellationToken.None);
            await impostor.Send(impostor.VideoCheck(key));
            await pace;
        }
    }

    /// <summary>Checks answered in a stretch of time, and how long each took.</summary>
    private sealed record Throughput(double[] Milliseconds, TimeSpan Elapsed)
    {
        private double PerSecond => Milliseconds.Length / Elapsed.TotalSeconds;

        private double P99
        {
            get
            {
                // Sorts the array in place. It must hold at least one value: for 200, the index is
                // 199 * 99 / 100, rounded down to 197.
                Array.Sort(Milliseconds);
                return Milliseconds[(Milliseconds.Length - 1) * 99 / 100];
            }
        }

        /// <summary>Prints the figures, and beside them the share of those of the honest players alone.</summary>
        public void Print(string label, Throughput alone) => Console.WriteLine(
            $"  {label,-30} {PerSecond,8:F0} checks/s ({PerSecond / alone.PerSecond,4:P0})"
            + $"   99th {P99,7:F1} ms ({P99 / alone.P99,4:F1}x)");
    }
}
