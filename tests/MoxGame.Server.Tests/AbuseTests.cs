/*
 * Checks that the server's database file stays bounded under cheap requests and that a full one
 * neither loses nor half-writes data. Both tests measure the file only after Stop, and carry on
 * with the same player after Start because the folder outlives the restart.
 */
namespace MoxGame.Server.Tests;

public sealed class AbuseTests : ServerTest
{
    private const int PageSize = 4096;

    private string DatabaseFile => Path.Combine(Folder, "server.db");

    [Fact]
    public async Task Cheap_requests_sent_without_end_take_no_more_room_after_the_first_hundreds()
    {
        var player = await StartWithPlayer();
        async Task<long> BytesAfter(int rounds)
        {
            for (var round = 0; round < rounds; round++)
            {
                Assert.False((await player.Withdraw(1)).Bool("success"));
                await player.StartVideo();
            }

            // Closing moves everything from the log into the file.
            await Stop();
            var bytes = new FileInfo(DatabaseFile).Length;
            await Start();
            return bytes;
        }

        // The second call adds 450 rounds to the first 150, so 600 rounds must need no more room
        // than 150 did.
        var afterSome = await BytesAfter(150);
        var afterMany = await BytesAfter(450);

        Assert.True(afterMany <= afterSome, $"{afterSome} bytes grew to {afterMany}.");
    }

    [Fact]
    public async Task On_a_full_disk_reads_still_answer_and_each_write_is_done_whole_or_refused()
    {
        var player = await StartWithPlayer(Defaults with { StartingReds = 10_000 });
        await player.Call("NMJ", "data=0SAVED");
        await Stop();
        // The limit equals the pages already in the file, so the file cannot grow; small writes
        // may still fit into free room.
        await Start(pageLimit: new FileInfo(DatabaseFile).Length / PageSize);

        var larger = "0" + new string('A', 32 * PageSize);
        Assert.Equal(503, (await player.Send("NMJ", "data=" + larger)).Code);
        var granted = 0;
        // The step runs after the body and counts only a zero code: if the third call is refused,
        // granted stays 2 and Exp must be 2.
        for (var code = 0; code == 0 && granted < 1000; granted += code == 0 ? 1 : 0)
        {
            code = (await player.Send("bfc", "Opt=0&ResType=0&Num=1")).Code;
            Assert.Contains(code, new[] { 0, 503 });
        }

        Assert.Equal(granted, BalancesOf(player).Exp);
        Assert.Equal(10_000, (await player.Call("DSA")).Int("Red"));
        Assert.Equal("0SAVED", (await player.Call("rwq")).Text("gameData"));

        await Start();
        await player.Call("NMJ", "data=" + larger);
        Assert.Equal(larger, (await player.Call("rwq")).Text("gameData"));
    }
}
