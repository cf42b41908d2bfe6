namespace MoxGame.Server.Tests;

public sealed class VideoTests : ServerTest
{
    [Fact]
    public async Task A_video_pays_once_and_only_its_own_watched_signed_check()
    {
        var player = await StartWithPlayer(Defaults with { RewardReportWait = TimeSpan.Zero });
        var other = await NewPlayer("小红");
        var before = BalancesOf(player);
        var key = await player.PlayVideo();
        var unwatched = await player.StartVideo();

        (WireRequest Request, int Code)[] refused =
        [
            (player.VideoCheck(unwatched), 409),
            (player.VideoCheck("unknown"), 409),
            (other.VideoCheck(key), 409),
            (other.Request("QW1", $"skey={unwatched}"), 409),
            (player.VideoCheck(key, sign: new string('0', 32)), 403),
            (player.VideoCheck(key) with { RiskToken = null }, 403),
            (player.VideoCheck(key) with { RiskToken = player.VideoCheck(key).RiskToken }, 403),
        ];
        foreach (var (request, code) in refused)
        {
            Assert.Equal(code, (await player.Send(request)).Code);
        }

        Assert.Equal(before, BalancesOf(player));

        var reward = (await player.Send(player.VideoCheck(key))).Data;
        Assert.Equal(409, (await player.Send(player.VideoCheck(key))).Code);
        Assert.Equal(reward.Int("Red"), BalancesOf(player).Red);
        Assert.Equal((99, 1), (reward.Int("RewardRedCount"), reward.Int("DailyVideoCount")));
    }

    [Fact]
    public async Task Without_risk_control_a_check_needs_no_token()
    {
        var player = await StartWithPlayer(Defaults with { RiskControl = false });

        var check = player.VideoCheck(await player.PlayVideo()) with { RiskToken = null };

        Assert.Equal(0, (await player.Send(check)).Code);
        Assert.Equal(0, (await player.Call("vxd")).Int("aliyun_protected_open"));
    }

    [Fact]
    public async Task A_check_that_overtakes_the_report_waits_for_it()
    {
        var player = await StartWithPlayer(Defaults with { RewardReportWait = TimeSpan.FromMinutes(1) });
        var key = await player.StartVideo();

        var check = player.Send(player.VideoCheck(key));
        await Task.WhenAny(check, Task.Delay(200));
        Assert.False(check.IsCompleted);
        await player.Call("QW1", $"skey={key}");

        Assert.True((await check).Data.Int("Red") > 0);
    }

    [Theory]
    [InlineData("a resend of it")]
    [InlineData("a check of another playing video")]
    public async Task A_player_has_one_check_waiting_and_any_other_is_answered_at_once(string second)
    {
        var player = await StartWithPlayer(Defaults with { RewardReportWait = TimeSpan.FromHours(1) });
        var key = await player.StartVideo();
        var otherKey = await player.StartVideo();
        var check = player.VideoCheck(key);
        var waiting = player.Send(check);
        await Task.WhenAny(waiting, Task.Delay(200));
        Assert.False(waiting.IsCompleted);

        // Waiting out the report would take an hour; the guard only keeps a regression from hanging the run.
        var extra = second == "a resend of it" ? check : player.VideoCheck(otherKey);
        var reply = await player.Send(extra).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal((409, "看完视频才能领取奖励"), (reply.Code, reply.Envelope.Text("msg")));
        await player.Call("QW1", $"skey={key}");
        Assert.True((await waiting.WaitAsync(TimeSpan.FromSeconds(30))).Data.Int("Red") > 0);
    }

    [Theory]
    [InlineData("a wrong token")]
    [InlineData("another player")]
    public async Task Only_the_player_of_a_playing_video_waits_for_its_report(string caller)
    {
        var player = await StartWithPlayer(Defaults with { RewardReportWait = TimeSpan.FromHours(1) });
        var other = await NewPlayer("小红");
        var key = await player.StartVideo();
        var intruder = caller == "another player"
            ? other
            : new WireClient(Http) { UserId = player.UserId, Token = other.Token };

        // Waiting out the report would take an hour; the guard only keeps a regression from hanging the run.
        var reply = await intruder.Send(intruder.VideoCheck(key)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(caller == "another player" ? 409 : 401, reply.Code);
        await player.Call("QW1", $"skey={key}");
        Assert.True((await player.Send(player.VideoCheck(key))).Data.Int("Red") > 0);
    }

    [Fact]
    public async Task Videos_and_spins_run_out_and_renew_the_next_day()
    {
        var player = await StartWithPlayer(Defaults with { VideosPerDay = 2, SpinsPerDay = 1 });
        var startedInTime = await player.PlayVideo();
        await player.WatchVideo("LuckyWheel");

        Assert.Equal(409, (await player.Send(player.VideoCheck(await player.PlayVideo(), "LuckyWheel"))).Code);
        Assert.Equal(0, (await player.WatchVideo()).Int("RewardRedCount"));
        Assert.Equal(409, (await player.Send("5YH", "adId=ad")).Code);
        Assert.Equal(409, (await player.Send(player.VideoCheck(startedInTime))).Code);

        Clock.Advance(TimeSpan.FromHours(12));
        var record = await player.Call("DSA");
        Assert.Equal((2, 1), (record.Int("RewardRedCount"), record.Int("LuckyWheelCount")));
    }

    [Fact]
    public async Task A_start_beyond_the_few_that_may_be_open_ends_the_oldest()
    {
        var player = await StartWithPlayer(Defaults with { RewardReportWait = TimeSpan.Zero });
        var keys = new List<string>();
        for (var started = 0; started <= VideoTable.OpenPerPlayer; started++)
        {
            keys.Add(await player.StartVideo());
        }

        Assert.Equal(409, (await player.Send("QW1", $"skey={keys[0]}")).Code);
        foreach (var key in keys[1..])
        {
            await player.Call("QW1", $"skey={key}");
            Assert.Equal(0, (await player.Send(player.VideoCheck(key))).Code);
        }
    }

    [Fact]
    public async Task Rewards_reach_every_slot_of_both_wheels()
    {
        var player = await StartWithPlayer(Defaults with { VideosPerDay = 1000, SpinsPerDay = 1000 });
        SortedSet<int> luckySlots = [];
        SortedSet<string> chipSlots = [];

        while (luckySlots.Count < 4)
        {
            var prize = await player.WatchVideo("LuckyWheel");
            luckySlots.Add(prize.Int("Diamond") switch { > 60 => 5, > 0 => 2, _ => prize.Int("Red") > 500 ? 1 : 3 });
            Assert.Null(prize["PieceData"]);
        }
        while (chipSlots.Count < 6)
        {
            var prize = await player.WatchVideo();
            if (prize.Int("TJHC") > 0)
            {
                chipSlots.Add(prize.Int("TJHC") > 5 ? "large" : "small");
            }

            else if (prize.List("PieceData") is [var chip, ..])
                chipSlots.Add(chip.Text("category"));
        }

        Assert.Equal([1, 2, 3, 5], luckySlots);
        Assert.Equal(["15day", "30day", "3day", "7day", "large", "small"], chipSlots);
    }

    [Fact]
    public async Task Features_that_are_off_and_the_floating_window_get_no_savings_windfall_or_chips()
    {
        Prize[] generous = [new() { Reds = new(1, 1), Savings = new(9, 9), Windfall = new(9, 9), Pieces = new(1, 1) }];
        var settings = Defaults with
        {
            VideoPrizes = new Dictionary<string, IReadOnlyList<Prize>>(),
            DefaultVideoPrizes = generous,
        };
        var player = await StartWithPlayer(settings);
        var floating = await player.WatchVideo("FloatWindowRewardVideo");
        await Start(settings with { PiggyBank = false, ChipsAndWindfall = false });

        Assert.All([floating, await player.WatchVideo()], reward => Assert.Null(reward["PieceData"]));
        Assert.Equal(new PlayerBalances(2, Defaults.StartingCoins, 0, 0, 0, 0), BalancesOf(player));
    }
}
