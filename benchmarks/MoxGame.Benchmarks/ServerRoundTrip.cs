/*
 * Times the server at two levels, both on one temporary data folder: whole starts and stops first,
 * then three kinds of request sent to a server that stays up. Run blocks until MeasureAsync has
 * ended and its server is disposed, and only then deletes the folder.
 */
using MoxGame.Server;
using MoxGame.Server.Tests;

namespace MoxGame.Benchmarks;

/// <summary>The server's start, and whole requests over loopback, ciphers and commit included.</summary>
public sealed class ServerRoundTrip : IMeasurement
{
    public void Run()
    {
        var folder = Directory.CreateTempSubdirectory("mox-benchmark-");
        try
        {
            MeasureAsync(new ServerOptions { DataDir = folder.FullName }).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task MeasureAsync(ServerOptions options)
    {
        var firstStart = new Samples();
        // Kept apart from the later starts because it alone meets an empty folder and code that
        // has not been warmed up.
        firstStart.Add(() => StartAndStopAsync(options).Wait());
        firstStart.Print("first start and stop");
        Samples.Take(20, () => StartAndStopAsync(options).Wait())[0].Print("later start and stop");

        await using var server = await LocalServer.StartAsync(options);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Address };
        var player = new WireClient(http);
        await player.Register("benchmark");
        var save = "data=" + new string('A', 4000);

        // Waiting inside each action makes its time span the whole request; 1000 unrecorded turns
        // precede the 1000 that count.
        var samples = Samples.Take(
            1000,
            () => player.Call("DSA").Wait(),
            () => player.Call("fas", "Level=high").Wait(),
            () => player.Call("NMJ", save).Wait());
        samples[0].Print("log in");
        samples[1].Print("open an envelope");
        samples[2].Print("upload a save");
    }

    private static async Task StartAndStopAsync(ServerOptions options)
    {
        await using var server = await LocalServer.StartAsync(options);
    }
}
