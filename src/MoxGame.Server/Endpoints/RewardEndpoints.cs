namespace MoxGame.Server;

/// <summary>Rewards and costs that need no video.</summary>
internal static class RewardEndpoints
{
    private enum Operation { Add, Reduce }

    private enum Resource { Exp, Diamond }

    public static object OpenEnvelope(PlayerCall call)
    {
        var prize = call.Settings.Envelopes.GetValueOrDefault(call.Arguments.Text("Level"))
            ?? throw Refusal.Malformed();

        // The reply has no place for coins or savings, and the game must hear of all that is paid.
        var paid = call.Pay(Reward.Draw(prize, call.Player.NextDice()) with { Diamond = 0, PotRed = 0 });
        return new { RedMoney = paid.Red, paid.Exp, TJHC = paid.Windfall };
    }

    public static object ChangeResource(PlayerCall call)
    {
        var operation = (Operation)call.Arguments.Number("Opt");
        var resource = (Resource)call.Arguments.Number("ResType");
        var amount = call.Arguments.Number("Num");
        if (!Enum.IsDefined(operation) || !Enum.IsDefined(resource) || amount > call.Settings.MaxResourceChange)
        {
            throw Refusal.Malformed();
        }

        // The game moves the amount that it asked for on success, so a change is made whole or refused.
        var change = operation == Operation.Add ? amount : -amount;
        var reward = resource == Resource.Exp ? new Reward(Exp: change) : new Reward(Diamond: change);
        var accepted = call.Player.CanTake(reward);
        if (accepted)
        {
            call.Player.Credit(reward);
        }

        return new { Success = Flag.Of(accepted) };
    }

    public static object SignForToday(PlayerCall call)
    {
        var player = call.Player;
        if (player.LastSignDay == call.Now.Day)
        {
            throw Refusal.NotAllowed("今天已经签到过了");
        }

        player.SignStreak = player.LastSignDay == call.Now.Day - 1 ? player.SignStreak + 1 : 1;
        player.LastSignDay = call.Now.Day;
        var paid = call.Pay(new Reward(Red: call.Settings.DailySignReds));
        return new { ContinueSignDay = player.SignStreak, RedMoney = paid.Red };
    }

    /// <summary>The game does not read this reply and moves the amount that it knows of. So does the server.</summary>
    public static object MoveSavings(PlayerCall call)
    {
        var player = call.Player;
        var amount = player.AnnouncedTxPotRed;
        if (amount == 0)
        {
            throw Refusal.NotAllowed("红包券数量不足以提现");
        }

        // Refused, the move leaves the game's amounts as they were.
        if (!player.CanTake(new Reward(Red: amount)))
        {
            throw Refusal.NotAllowed("红包数量已达上限，无法转入");
        }

        player.AnnouncedTxPotRed = 0;
        player.TxPotRed -= amount;
        player.Credit(new Reward(Red: amount));
        return Envelope.NoData;
    }

    public static object ListChips(PlayerCall call)
    {
        var chips = new ChipCollection(call);
        return new { PieceData = chips.Describe(), UpdatePiece = chips.TakeRenewalNotices() };
    }
}
