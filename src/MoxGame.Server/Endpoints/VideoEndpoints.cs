namespace MoxGame.Server;

/// <summary>A rewarded video's life: it is started, reported as watched, then checked and paid, once.</summary>
internal static class VideoEndpoints
{
    private const string LuckyWheel = "LuckyWheel";
    private const string FirstTutorialVideo = "FirstRewardVideo";
    public const string SecondTutorialVideo = "PieceFirstVideo";
    private const string FloatingWindowVideo = "FloatWindowRewardVideo";

    private const string NotWatched = "看完视频才能领取奖励";

    private static readonly Prize NoPrize = new();

    public static object Start(PlayerCall call)
    {
        RequireVideoLeft(call);
        return new { skey = call.Tables.Videos.Start(call.Player, call.Now) };
    }

    public static object ReportWatched(PlayerCall call) =>
        call.Tables.Videos.MarkWatched(call.Player, call.Arguments.Text("skey"))
            ? Envelope.NoData
            : throw Refusal.NotAllowed("视频已失效，请重新观看");

    /// <summary>
    /// The game sends the report and the check in quick succession, and the check may overtake. Only the player of
    /// the video waits: anyone else's check would hold a connection for nothing. A player has one check waiting at a
    /// time; another check of a playing video is refused at once, and not kept as the answer to a resend, since the
    /// waiting one may yet be paid.
    /// </summary>
    public static async Task AwaitReportAsync(GameRequest request, Database database, ServerOptions options)
    {
        using var waiter = database.Transact(
            tables => BeginWait(new Call(request, tables, options, Moment.Now(options.Clock))));
        if (waiter is null)
        {
            return;
        }

        try
        {
            await waiter.Reported.WaitAsync(options.Settings.RewardReportWait, TimeProvider.System);
        }
        catch (TimeoutException)
        {
            // The check then finds the video unwatched, and says so.
        }
    }

    public static object Check(PlayerCall call)
    {
        var occasion = call.Arguments.Text("Type");
        call.RequireSign();
        RequireRiskToken(call);
        if (!call.Tables.Videos.Redeem(call.Player, call.Arguments.Text("skey")))
        {
            throw Refusal.NotAllowed(NotWatched);
        }

        var (paid, chipsWon, renewals) = PayFor(call, Count(call, occasion));
        return new
        {
            paid.PotRed,
            paid.Red,
            paid.Exp,
            paid.Diamond,
            TJHC = paid.Windfall,
            Ae = 0,
            PieceData = chipsWon,
            UpdatePiece = renewals,
            RewardRedCount = call.VideosLeft,
            DailyVideoCount = call.Player.VideosToday,
            Walkthrough = "",
        };
    }

    /// <summary>Counts the video, and returns the occasion whose prize it wins: null for an ordinary video's.</summary>
    private static string? Count(PlayerCall call, string occasion)
    {
        RequireVideoLeft(call);
        call.Player.VideosToday++;
        switch (occasion)
        {
            case LuckyWheel when call.SpinsLeft == 0:
                throw Refusal.NotAllowed("今日转盘次数已用完");
            case LuckyWheel:
                call.Player.SpinsToday++;
                break;

            // A tutorial video's prize goes with the stage that it passes, once; after that it is an ordinary video.
            case FirstTutorialVideo:
                return call.Player.Reach(TutorialStage.FirstVideoDone) ? occasion : null;
            case SecondTutorialVideo:
                return call.Player.Reach(TutorialEndpoints.SecondVideoStage(call)) ? occasion : null;
        }
        return occasion;
    }

    private static (Reward Paid, object[]? ChipsWon, object[]? Renewals) PayFor(PlayerCall call, string? occasion)
    {
        var settings = call.Settings;
        var dice = call.Player.NextDice();
        var prizes = occasion is null ? null : settings.VideoPrizes.GetValueOrDefault(occasion);
        var prize = Pick(prizes ?? settings.DefaultVideoPrizes, dice);
        var reward = Reward.Draw(prize, dice);

        // The floating window's reward view credits neither savings nor windfall.
        if (occasion == FloatingWindowVideo)
        {
            return (call.Pay(reward with { PotRed = 0, Windfall = 0 }), null, null);
        }

        // The tutorial is scripted, and the wheel must show all that it pays.
        var isOrdinary = occasion is not (LuckyWheel or FirstTutorialVideo or SecondTutorialVideo);
        var bonus = isOrdinary ? Pick(settings.BonusPrizes, dice) : NoPrize;
        var paid = call.Pay(reward + Reward.Draw(bonus, dice));
        var pieces = prize.Pieces.Draw(dice) + bonus.Pieces.Draw(dice);
        if (!settings.ChipsAndWindfall || (pieces == 0 && paid.Windfall == 0))
        {
            return (paid, null, null);
        }

        var chips = new ChipCollection(call);
        var won = occasion == SecondTutorialVideo ? chips.WinOnEach(prize.Pieces, dice) : chips.WinOnOne(pieces, dice);
        return (paid, won, chips.TakeRenewalNotices());
    }

    private static Prize Pick(IReadOnlyList<Prize> prizes, Random dice)
    {
        var ticket = dice.Next(prizes.Sum(prize => prize.Weight));
        foreach (var prize in prizes)
        {
            ticket -= prize.Weight;
            if (ticket < 0)
            {
                return prize;
            }
        }
        return NoPrize;
    }

    /// <summary>The wait of a check of the caller's own playing video; null when there is none to wait for.</summary>
    private static ReportWaits.Waiter? BeginWait(Call call)
    {
        Player player;
        try
        {
            player = Identification.ByLoginToken(call);
        }
        catch (Refusal)
        {
            return null;
        }

        var key = call.Arguments.TextOrEmpty("skey");
        if (!call.Tables.Videos.IsStillPlaying(player, key))
        {
            return null;
        }

        return call.Tables.Videos.Waits.TryBegin(player.Id, key) ?? throw Refusal.NotAllowed(NotWatched);
    }

    private static void RequireVideoLeft(PlayerCall call)
    {
        if (call.VideosLeft == 0)
        {
            throw Refusal.NotAllowed("今日激励视频观看次数已达上限");
        }
    }

    private static void RequireRiskToken(PlayerCall call)
    {
        if (!call.Settings.RiskControl)
        {
            return;
        }

        var expected = Digest.Hmac(call.Settings.RiskControlKey, "C=" + call.Request.CipherText);
        if (!Digest.SecretsMatch(call.Request.RiskToken, expected))
        {
            throw Refusal.BadSignature();
        }
    }
}
