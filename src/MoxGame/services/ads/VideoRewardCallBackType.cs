namespace MoxGame;

/// <summary>What follows a video's check. For all but two kinds the caller shows the result itself.</summary>
public enum VideoRewardCallBackType
{
    LuckyWheel,
    DailyBonus,

    /// <summary>The reward view opens.</summary>
    Common,

    Guide,
    Stall_Up,

    /// <summary>The floating window's reward view opens.</summary>
    XFC,

    UnlockLand,
}
