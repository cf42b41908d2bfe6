/*
 * Serves the withdrawal options from the settings and the withdrawals themselves from the ledger.
 * Withdraw finds the option, lets FindObstacle veto it, and only then takes the reds and adds a
 * ledger row. State, OwnRecords and Barrage read the ledger as of the call's time, so a withdrawal
 * under review can turn into a paid one without another request.
 */
namespace MoxGame.Server;

/// <summary>Simulated withdrawals: the options, the request, and the records of what was paid.</summary>
internal static class WithdrawalEndpoints
{
    private const string Disclaimer = "模拟提现，不支付真实货币";

    /// <summary>
    /// The position in the settings list becomes the sort number, counted from 1, so reordering
    /// that list reorders the display.
    /// </summary>
    public static object ListOptions(PlayerCall call) => new
    {
        commonconfig = call.Settings.Withdrawals.Select((option, index) => new
        {
            sort = index + 1,
            id = option.Id,
            amount = option.Amount,
            isTrue = 0,
            levelLimit = 0,
            needCheck = Flag.Of(option.NeedsReview),
            txLimit = 0,
            videoCountLimit = 0,
            txCount = option.TimesPerDay,
        }),
    };

    public static object State(PlayerCall call) => new
    {
        TXData = call.Settings.Withdrawals.Select(option => new
        {
            id = option.Id,
            Times = call.Tables.Ledger.CountToday(call.Player, option.Id, call.Now),
        }),
        call.Player.Red,
        checkingid = call.Tables.Ledger.OptionsUnderReview(call.Player, call.Now),
    };

    /// <summary>
    /// The game deducts the reds exactly when <c>success</c> is true. A withdrawal sent to review takes them at
    /// once, so it is a success too.
    /// </summary>
    public static object Withdraw(PlayerCall call)
    {
        var id = call.Arguments.Number("WithDrawalID");
        // An id that matches no option is a malformed request and throws, whereas an obstacle is
        // an ordinary reply with success false, which leaves the player's reds alone.
        var option = call.Settings.Withdrawals.FirstOrDefault(option => option.Id == id) ?? throw Refusal.Malformed();
        if (FindObstacle(call, option) is { } obstacle)
        {
            return new { msg = obstacle, success = false };
        }

        // The cast cannot overflow, because FindObstacle has already established that the cost is
        // no more than the player's reds.
        call.Player.Red -= (int)option.CostInReds;
        call.Player.Reach(TutorialStage.Withdrawn);
        var review = option.NeedsReview ? call.Settings.ReviewTime : TimeSpan.Zero;
        call.Tables.Ledger.Add(call.Player, option.Id, option.Amount, call.Now, review);
        return new { msg = $"{(option.NeedsReview ? "已提交审核" : "提现成功")}（{Disclaimer}）", success = true };
    }

    public static object OwnRecords(PlayerCall call) => new
    {
        self = call.Tables.Ledger.PaidTo(call.Player, call.Now)
            .Select(row => new { optime = row.PaidAt, amount = row.Amount }),
    };

    public static object Barrage(PlayerCall call) => new
    {
        all = call.Tables.Ledger.LatestPaid(call.Settings.BarrageLength, call.Now).Select(row => new
        {
            id = row.Id,
            nickname = row.Nickname,
            headurl = call.Request.AddressOf(SignInService.AvatarOf(row.OpenId)),
            optime = row.PaidAt,
            amount = row.Amount,
        }),
    };

    private static string? FindObstacle(PlayerCall call, WithdrawalOption option)
    {
        var ledger = call.Tables.Ledger;
        // The order of the checks decides which message a player sees when several obstacles
        // apply; a pending review comes first.
        if (ledger.OptionsUnderReview(call.Player, call.Now).Contains(option.Id))
        {
            return "上一笔提现还在审核中";
        }

        // With one time per day, a count of 0 passes and a count of 1 is refused.
        if (ledger.CountToday(call.Player, option.Id, call.Now) >= option.TimesPerDay)
        {
            return "今日提现次数已用完";
        }

        return call.Player.Red < option.CostInReds ? "红包数量不足以提现" : null;
    }
}
