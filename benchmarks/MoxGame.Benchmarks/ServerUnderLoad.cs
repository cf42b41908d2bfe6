/*
 * Measures throughput and latency by letting a fixed set of clients send requests in a closed
 * loop, each waiting for its answer before sending again. Run repeats this three times, with a new
 * folder and server each time, so that no run inherits another's saves. MeasureAsync registers the
 * players before the clock starts, then merges their separate latency lists into one line of
 * figures.
 */
using System.Diagnostics;
using MoxGame.Server;
using MoxGame.Server.Tests;

namespace MoxGame.Benchmarks;

/// <summary>
/// Requests per second of many players at once on free login, each sending what the game sends most: a login, an
/// envelope, a coin grant and a save, one after the other.
/// </summary>
public sealed class ServerUnderLoad : IMeasurement
{
    private const int Players = 32;
    private static readonly TimeSpan Stretch = TimeSpan.FromSeconds(8);

    public void Run()
    {
        // The first run warms the code up; the two after it are the figures.
        for (var run = 0; run < 3; run++)
        {
            var folder = Directory.CreateTempSubdirectory("mox-benchmark-");
            try
            {
                var options = new ServerOptions { DataDir = folder.FullName, FreeLogin = true };
                MeasureAsync(options, run == 0 ? "warm-up" : "run").GetAwaiter().GetResult();
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }
    }

    private static async Task MeasureAsync(ServerOptions options, string label)
    {
        await using var server = await LocalServer.StartAsync(options);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Address };
        var players = new WireClient[Players];
        for (var i = 0; i < players.Length; i++)
        {
            players[i] = new WireClient(http);
            await players[i].TryRegister($"load-{i}");
        }

        var save = "data=" + new string('A', 2000);
        var latencies = new List<double>[players.Length];
        var clock = Stopwatch.StartNew();
        // Each player writes only to the list at its own index, so the lists need no lock while
        // the loops run at once.
        await Task.WhenAll(players.Select(async (player, i) =>
        {
            latencies[i] = [];
            (string Code, string Arguments)[] round =
                [("DSA", ""), ("fas", "Level=high"), ("bfc", "Opt=0&ResType=0&Num=1"), ("NMJ", save)];
            // The time is checked only between requests, so the last ones end after the stretch;
            // the rate is therefore divided by the clock's reading, not by Stretch.
            for (var n = 0; clock.Elapsed < Stretch; n++)
            {
                var (code, arguments) = round[n % round.Length];
                var start = Stopwatch.GetTimestamp();
                await player.Send(code, arguments);
                latencies[i].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }));

        // Sorted because the percentiles are picked by index: of 1000 latencies, p50 is at index
        // 500 and p99 at 999 * 99 / 100 = 989.
        var all = latencies.SelectMany(list => list).Order().ToArray();
        Console.WriteLine(
            $"  {label,-8} {Players} players   {all.Length / clock.Elapsed.TotalSeconds,6:F0} req/s   p50 {all[all.Length / 2],5:F1} ms"
            + $"   p99 {all[(all.Length - 1) * 99 / 100],6:F1} ms   load {File.ReadAllText("/proc/loadavg").Trim()}");
    }
}
