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
        TxPotRed = Add(TxPotRed, PotRed);
        PotRed = 0;
    }

    public void Credit(Reward reward)
    {
        Red = Add(Red, reward.Red);
        Diamond = Add(Diamond, reward.Diamond);
        Exp = Add(Exp, reward.Exp);
        PotRed = Add(PotRed, reward.PotRed);
        Windfall = Add(Windfall, reward.Windfall);
    }

    public void Reach(TutorialStage stage)
    {
        if (stage > Tutorial)
        {
            Tutorial = stage;
        }
    }

    /// <summary>Dice for the next reward. Luck follows from the account alone, so a run can be reproduced.</summary>
    public Random NextDice() => new(Digest.Number($"{OpenId}/{Draws++}"));

    // The game holds its balances in 32 bits.
    private static int Add(int balance, int amount) => int.CreateSaturating((long)balance + amount);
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
