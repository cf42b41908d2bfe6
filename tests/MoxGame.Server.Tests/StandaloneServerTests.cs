using System.Diagnostics;

namespace MoxGame.Server.Tests;

public sealed class StandaloneServerTests : ServerTest
{
    [Fact]
    public async Task A_server_killed_after_a_reply_still_has_the_change_and_has_logged_nothing()
    {
        var launchedAt = DateTimeOffset.UtcNow;
        using var process = Launch("--urls", "http://127.0.0.1:0", "--free-login");
        var player = NewDevice();
        WireRequest grant;
        try
        {
            var greeting = await process.StandardOutput.ReadLineAsync() ?? "";
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            http.BaseAddress = new Uri(greeting.Split(' ')[^1]);
            player.Http = http;
            await player.SignIn("小明");
            await player.TryRegister("tester");
            await player.Call("NMJ", "data=0A1B");
            grant = player.Request("bfc", "Opt=0&ResType=0&Num=42");
            await player.Send(grant);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }

        Clock.AdjustTime(launchedAt);
        await Start();

        Assert.Equal(42, BalancesOf(player).Exp);
        await player.Send(grant);
        Assert.Equal(42, BalancesOf(player).Exp);
        Assert.Equal("0A1B", (await player.Call("rwq")).Text("gameData"));
        Assert.Equal("", await process.StandardOutput.ReadToEndAsync() + await process.StandardError.ReadToEndAsync());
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
        Assert.Contains(good, shipped);
        File.WriteAllText(file, shipped.Replace(good, bad));

        using var process = Launch("--urls", "http://127.0.0.1:0", "--settings", file);
        if (await process.StandardOutput.ReadLineAsync() is not null)
        {
            process.Kill();
        }

        var errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.Contains(complaint, Assert.Single(errors.Trim().Split('\n')));
        Assert.Equal(1, process.ExitCode);
    }

    private Process Launch(params string[] arguments) => Process.Start(
        new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [typeof(LocalServer).Assembly.Location, "--data-dir", Folder, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
}
