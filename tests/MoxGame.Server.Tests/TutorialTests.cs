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
        (string Video, int Reds)[] skips =
            [("FirstRewardVideo", 1000), ("PieceFirstVideo", 1000), ("PieceFirstVideo", 0)];
        foreach (var (video, expected) in skips)
        {
            Assert.Equal(expected, (await player.Call("VEQ", "Type=" + video)).Int("Red"));
        }

        await player.Call("REQ");

        Assert.Equal((4500, 0), (BalancesOf(player).Red, BalancesOf(player).TxPotRed));
    }

    [Theory]
    [InlineData(true, "first first second second", "100 1 200 1", 4)]
    [InlineData(true, "skip1 first skip2 second skip2", "1000 1 1000 1 0", 4)]
    [InlineData(true, "envelope first skip1 skip1", "2000 100 0 0", 2)]
    [InlineData(true, "first skip1 second skip2", "100 0 200 0", 4)]
    [InlineData(true, "first second skip2 skip1", "100 200 0 0", 4)]
    [InlineData(true, "second first skip1 envelope", "200 1 0 0", 4)]
    [InlineData(true, "skip2 first", "1000 1", 2)]
    [InlineData(true, "first skip skip", "100 0 0", 2)]
    [InlineData(false, "first second skip2 skip1 second", "100 1 1000 0 1", 2)]
    public async Task Each_tutorial_prize_pays_once_and_a_video_past_its_stage_pays_as_an_ordinary_one(
        bool chips, string steps, string reds, int resumePoint)
    {
        var player = await StartWithPlayer(MarkedPrizes with { ChipsAndWindfall = chips });
        var paid = new List<int>();
        foreach (var step in steps.Split(' '))
        {
            var reply = step switch
            {
                "envelope" => await player.OpenFirstEnvelope(),
                "skip" => await player.Call("VEQ"),
                "skip1" => await player.Call("VEQ", "Type=FirstRewardVideo"),
                "skip2" => await player.Call("VEQ", "Type=PieceFirstVideo"),
                "first" => await player.WatchVideo("FirstRewardVideo"),
                _ => await player.WatchVideo("PieceFirstVideo"),
            };
            paid.Add(reply.Int("Red"));
        }

        Assert.Equal(reds, string.Join(' ', paid));
        Assert.Equal(paid.Sum(), BalancesOf(player).Red);
        Assert.Equal(resumePoint, await ResumePoint(player));
    }

    [Fact]
    public async Task Racing_checks_of_a_tutorial_video_pay_its_prize_once()
    {
        var player = await StartWithPlayer(MarkedPrizes);
        WireRequest[] checks =
        [
            player.VideoCheck(await player.PlayVideo(), "PieceFirstVideo"),
            player.VideoCheck(await player.PlayVideo(), "PieceFirstVideo"),
        ];

        var replies = await Task.WhenAll(checks.Select(player.Send));

        Assert.Equal([1, 200], replies.Select(reply => reply.Data.Int("Red")).Order());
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

    /// <summary>Prizes that tell apart each tutorial video and an ordinary one, which pays a single red.</summary>
    private static ServerSettings MarkedPrizes => Defaults with
    {
        DefaultVideoPrizes = [new() { Reds = new(1, 1) }],
        BonusPrizes = [],
        VideoPrizes = new Dictionary<string, IReadOnlyList<Prize>>
        {
            ["FirstRewardVideo"] = [new() { Reds = new(100, 100) }],
            ["PieceFirstVideo"] = [new() { Reds = new(200, 200), Windfall = new(5, 5), Pieces = new(1, 1) }],
        },
    };

    private static async Task<int> ResumePoint(WireClient player) => (await player.Call("DSA")).Int("NewUserCount");
}
