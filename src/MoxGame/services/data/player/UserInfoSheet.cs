namespace MoxGame;

/// <summary>The server's record of the player. Read its values through <see cref="ExtendUtil"/>.</summary>
public sealed class UserInfoSheet : DataBase
{
    public object? UserID;
    public object? TokenID;

    /// <summary>Rewarded videos left today.</summary>
    public object? RewardRedCount;

    public object? CommonRedCount;
    public object? CommonExpCount;
    public object? CommonDiamondCount;

    /// <summary>Coins.</summary>
    public object? Diamond;

    public object? Exp;

    /// <summary>Red envelopes, 10,000 to the yuan.</summary>
    public object? Red;

    public object? TxRed;

    /// <summary>Spins left today.</summary>
    public object? LuckyWheelCount;

    public object? LandCount;

    /// <summary>The step at which an unfinished tutorial resumes.</summary>
    public object? NewUserCount;

    public object? ServerTime;
    public object? LastLoginTime;
    public object? Valid;

    /// <summary>The rewarded-video placement.</summary>
    public object? PositionId;

    /// <summary>Players invited.</summary>
    public object? ShareUserCount;

    /// <summary>The windfall, in hundredths of a yuan.</summary>
    public object? TJHC;

    public object? Channel;
    public object? RiskLevel;
    public object? quality;
    public object? customfield1;
    public object? customfield2;
    public object? customfield3;

    /// <summary>1 allows interstitial and full-screen ads.</summary>
    public object? InterStatus;

    /// <summary>1 allows banners.</summary>
    public object? BannerStatus;

    /// <summary>1 offers the chips and the windfall.</summary>
    public object? checkJbpTjhcShowUser;

    /// <summary>1 offers the piggy bank.</summary>
    public object? checkPotShowUser;

    /// <summary>Reds put into the piggy bank today.</summary>
    public object? PotRed;

    /// <summary>Reds in the piggy bank that can be moved to the balance.</summary>
    public object? TxPotRed;

    public object? ContinueSignDay;
    public object? IsGetFirstDayReward;

    /// <summary>-1 not verified, 0 a minor, 1 an adult.</summary>
    public object? Adult;

    /// <summary>1 offers the floating window.</summary>
    public object? checkFloatWindowShow;

    public object? DailyHTSYCount;
}
