/*
 * Follows chips through renewal and completion, using videos to win pieces and the NUI call to
 * list the chips and the notices of their renewal.
 */
namespace MoxGame.Server.Tests;

public sealed class ChipTests : ServerTest
{
    [Fact]
    public async Task Chips_whose_periods_ended_start_anew_and_each_renewal_is_told_once()
    {
        var player = await StartWithPlayer();
        var won = (await player.WatchVideo("PieceFirstVideo")).List("PieceData").Select(c => c.Int("pieces")).ToList();
        Clock.Advance(TimeSpan.FromDays(7));

        var first = await player.Call("NUI");
        var second = await player.Call("NUI");

        // After seven days the first two chips have begun new periods with 2 and 4 pieces, while
        // the others keep what was won. restTime is in seconds, so 86400 turns it into days.
        Assert.Equal([2, 4, won[2], won[3]], second.List("PieceData").Select(chip => chip.Int("pieces")));
        Assert.Equal([2, 7, 8, 23], second.List("PieceData").Select(chip => chip.Int("restTime") / 86400.0));
        Assert.Equal([1, 1, 0, 0], first.List("UpdatePiece").Select(notice => notice.Int("PieceDataUpdated")));
        Assert.Equal([0, 0, 0, 0], second.List("UpdatePiece").Select(notice => notice.Int("PieceDataUpdated")));
    }

    [Fact]
    public async Task A_completed_chip_is_paid_into_the_records_once()
    {
        // The oversized prize completes one chip per video, its pieces cut to piecesMax, so the
        // fifth video finds none left to fill.
        var player = await StartWithPlayer(Defaults with { BonusPrizes = [new() { Pieces = new(999, 999) }] });

        for (var video = 0; video < 4; video++)
        {
            var chip = Assert.Single((await player.WatchVideo()).List("PieceData"));
            Assert.Equal(chip.Int("piecesMax"), chip.Int("pieces"));
        }
        Assert.Empty((await player.WatchVideo()).List("PieceData"));
        await player.WatchVideo("PieceFirstVideo");

        var paid = (await player.Call("VXZ")).List("self").Select(row => row.Int("amount"));
        Assert.Equal([100, 500, 1000, 5000], paid.Order());
    }
}
