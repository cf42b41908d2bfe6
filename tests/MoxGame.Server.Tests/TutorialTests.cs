using System.Text.Json.Nodes;

namespace MoxGame.Server.Tests;

public sealed class TutorialTests : ServerTest
{
    [Theory]
    [InlineData(true, true, 4)]
    [InlineData(false, true, 4)]
    [InlineData(true, false, 3)]
    [InlineData(false, false, 3)]
    public async Task Each_step_raises_the_resume_point_as_far_as_the_flags_allow(bool byVideo, bool chips, int last)
    {
        var player = await StartWithPlayer(Defaults with { ChipsAndWindfall = chips });
        Task<JsonNode> VideoOrSkip(string occasion) => byVideo ? player.WatchVideo(occasion) : player.Call("VEQ");
        Assert.Equal(0, await ResumePoint(player));

        await player.OpenFirstEnvelope();
        Assert.Equal(1, await ResumePoint(player));

        await VideoOrSkip("FirstRewardVideo");
        Assert.Equal(2, await ResumePoint(player));

        var firstOption = (await player.Call("wqf")).List("commonconfig").MinBy(option => option.Int("sort"))!;
        Assert.True((await player.Withdraw(firstOption.Int("id"))).Bool("success"));
        Assert.Equal(3, await ResumePoint(player));

        Assert.True((await VideoOrSkip("PieceFirstVideo")).Int("Red") > 0);
        await player.WatchVideo("FirstRewardVideo");
        Assert.Equal(last, await ResumePoint(player));

        await Start(Defaults with { ChipsAndWindfall = false });
        Assert.Equal(3, await ResumePoint(player));
    }

    [Fact]
    public async Task The_free_rewards_are_paid_once_and_a_repeat_still_succeeds()
    {
        var player = await StartWithPlayer();

        Assert.Equal("""{"Red":2000,"TxPotRed":500}""", (await player.OpenFirstEnvelope()).ToJsonString());
        Assert.Equal("""{"Red":0,"TxPotRed":0}""", (await player.OpenFirstEnvelope()).ToJsonString());
        foreach (var expected in new[] { 1000, 1000, 0 })
        {
            Assert.Equal(expected, (await player.Call("VEQ")).Int("Red"));
        }

        await player.Call("REQ");

        Assert.Equal((4500, 0), (BalancesOf(player).Red, BalancesOf(player).TxPotRed));
    }

    [Fact]
    public async Task The_second_video_brings_a_windfall_and_pieces_of_all_four_chips()
    {
        var player = await StartWithPlayer();

        var reward = await player.WatchVideo("PieceFirstVideo");

        Assert.True(reward.Int("TJHC") > 0);
        Assert.Equal(["3day", "7day", "15day", "30day"], reward.List("PieceData").Select(c => c.Text("category")));
        Assert.All(reward.List("PieceData"), chip => Assert.True(chip.Int("pieces") > 0));
    }

    private static async Task<int> ResumePoint(WireClient player) => (await player.Call("DSA")).Int("NewUserCount");
}
