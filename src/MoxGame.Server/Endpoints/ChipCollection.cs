namespace MoxGame.Server;

/// <summary>A player's four chips, brought up to date: a chip whose period has ended starts its next one.</summary>
internal sealed class ChipCollection
{
    private readonly PlayerCall _call;
    private readonly Chip[] _chips;

    public ChipCollection(PlayerCall call)
    {
        _call = call;
        _chips = [.. _call.Settings.Chips.Select(Load)];
    }

    /// <summary>The chips with the pieces collected so far.</summary>
    public object[] Describe() => [.. _chips.Select(chip => Describe(chip, chip.Progress.Pieces))];

    /// <summary>Adds pieces to every chip, and describes the chips with the pieces won.</summary>
    public object[] WinOnEach(AmountRange pieces, Random dice) =>
        [.. _chips.Select(chip => Win(chip, pieces.Draw(dice)))];

    /// <summary>Adds pieces to one of the unfinished chips, and describes it with the pieces won.</summary>
    public object[] WinOnOne(int pieces, Random dice)
    {
        var unfinished = Array.FindAll(_chips, chip => chip.Missing > 0);
        return pieces == 0 || unfinished.Length == 0 ? [] : [Win(unfinished[dice.Next(unfinished.Length)], pieces)];
    }

    /// <summary>Says for each chip whether it has been renewed. Each renewal is told once.</summary>
    public object[] TakeRenewalNotices()
    {
        object[] notices =
        [
            .. _chips.Select(chip => new
            {
                PieceDataUpdated = Flag.Of(chip.Progress.Renewed),
                category = chip.Prize.Category,
            }),
        ];
        foreach (var chip in _chips.Where(chip => chip.Progress.Renewed))
        {
            chip.Progress.Renewed = false;
            _call.Tables.Chips.Replace(chip.Progress);
        }
        return notices;
    }

    private Chip Load(ChipPrize prize)
    {
        var now = _call.Now.Seconds;
        var progress = _call.Tables.Chips.Find(_call.Player, prize.Id);
        if (progress?.EndsAt > now)
        {
            return new Chip(prize, progress);
        }

        // Periods follow each other without gaps, however long the player was away.
        var elapsed = progress is null ? 0 : (now - progress.EndsAt) % prize.PeriodSeconds;
        var next = new ChipProgress
        {
            PlayerId = _call.Player.Id,
            ChipId = prize.Id,
            Pieces = progress is null ? 0 : prize.StartingPieces,
            EndsAt = now - elapsed + prize.PeriodSeconds,
            Renewed = progress is not null,
        };
        _call.Tables.Chips.Replace(next);
        return new Chip(prize, next);
    }

    private object Win(Chip chip, int pieces)
    {
        var won = Math.Min(pieces, chip.Missing);
        chip.Progress.Pieces += won;
        _call.Tables.Chips.Replace(chip.Progress);

        // The game has no way to claim a prize, so the last piece pays it, as a simulated withdrawal.
        if (won > 0 && chip.Missing == 0)
        {
            _call.Tables.Ledger.Add(_call.Player, optionId: null, chip.Prize.Hundredths, _call.Now);
        }

        return Describe(chip, won);
    }

    private object Describe(Chip chip, int pieces) => new
    {
        id = chip.Prize.Id,
        restTime = chip.Progress.EndsAt - _call.Now.Seconds,
        timeLimit = chip.Prize.PeriodSeconds,
        category = chip.Prize.Category,
        url = _call.Request.AddressOf($"chips/{chip.Prize.Category}.png"),
        content = chip.Missing > 0 ? $"集齐{chip.Prize.Pieces}个碎片即可获得" : "已集齐，请查看提现记录",
        title = chip.Prize.Title,
        pieces,
        piecesMax = chip.Prize.Pieces,
        amount = chip.Prize.Yuan,
    };

    private sealed record Chip(ChipPrize Prize, ChipProgress Progress)
    {
        public int Missing => Math.Max(0, Prize.Pieces - Progress.Pieces);
    }
}
