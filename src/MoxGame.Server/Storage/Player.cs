namespace MoxGame.Server;

/// <summary>A player's row: balances, today's counters and progress.</summary>
internal sealed class Player
{
    public long Id { get; init; }
    public string OpenId { get; init; } = "";
    public string Nickname { get; init; } = "";
    public string Channel { get; init; } = "";
    public long? InviterId { get; init; }

    public int Red { get; set; }
    public int Diamond { get; set; }
    public int Exp { get; set; }
    public int Windfall { get; set; }

    /// <summary>Reds saved in the piggy bank today.</summary>
    public int PotRed { get; set; }

    /// <summary>Reds saved on earlier days.</summary>
    public int TxPotRed { get; set; }

    /// <summary>The part of <see cref="TxPotRed"/> that the game knows of, as of its last login.</summary>
    public int AnnouncedTxPotRed { get; set; }

    /// <summary>The day to which the counters and <see cref="PotRed"/> belong.</summary>
    public int Day { get; set; }

    public int VideosToday { get; set; }
    public int SpinsToday { get; set; }
    public TutorialStage Tutorial { get; set; }

    /// <summary>The last of the two tutorial videos, 1 or 2, whose skip has been paid.</summary>
    public int SkipsPaid { get; set; }

    public int InvitationsPaid { get; set; }
    public int LastSignDay { get; set; }
    public int SignStreak { get; set; }
    public AgeCheck Adult { get; set; }
    public long LastLoginAt { get; set; }

    /// <summary>How many rewards have been drawn for this player.</summary>
    public int Draws { get; set; }

    public void EnterDay(int today)
    {
        if (today == Day)
        {
            return;
        }

        Day = today;
        VideosToday = 0;
        SpinsToday = 0;
        TxPotRed += Change(TxPotRed, PotRed);
        PotRed = 0;
    }

    /// <summary>Adds as much of a reward, or takes as much of a cost, as the balances allow; returns that.</summary>
    public Reward Credit(Reward reward)
    {
        var credited = Fit(reward);
        Red += credited.Red;
        Diamond += credited.Diamond;
        Exp += credited.Exp;
        PotRed += credited.PotRed;
        Windfall += credited.Windfall;
        return credited;
    }

    /// <summary>Whether <see cref="Credit"/> would take the whole of a reward or cost.</summary>
    public bool CanTake(Reward reward) => Fit(reward) == reward;

    /// <summary>Puts reds in the piggy bank, ready to move and known to the game; returns how many.</summary>
    public int Save(int reds)
    {
        var saved = Change(TxPotRed, reds);
        TxPotRed += saved;
        AnnouncedTxPotRed += saved;
        return saved;
    }

    /// <summary>Moves the tutorial on to a later stage; false when it is there or beyond already.</summary>
    public bool Reach(TutorialStage stage)
    {
        if (stage <= Tutorial)
        {
            return false;
        }

        Tutorial = stage;
        return true;
    }

    /// <summary>Dice for the next reward. Luck follows from the account alone, so a run can be reproduced.</summary>
    public Random NextDice() => new(Digest.Number($"{OpenId}/{Draws++}"));

    private Reward Fit(Reward reward) => new(
        Change(Red, reward.Red),
        Change(Diamond, reward.Diamond),
        Change(Exp, reward.Exp),
        Change(PotRed, reward.PotRed),
        Change(Windfall, reward.Windfall));

    // The game holds its balances in 32 bits, and none goes below zero.
    private static int Change(int balance, int amount) =>
        (int)(Math.Clamp((long)balance + amount, 0, int.MaxValue) - balance);
}

/// <summary>Where an interrupted tutorial resumes; travels as "NewUserCount".</summary>
internal enum TutorialStage
{
    Fresh,
    EnvelopeOpened,
    FirstVideoDone,
    Withdrawn,
    SecondVideoDone,
}

/// <summary>The outcome of the real-name check; travels as "Adult".</summary>
internal enum AgeCheck
{
    Unverified = -1,
    Minor = 0,
    Adult = 1,
}
