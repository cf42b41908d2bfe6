namespace MoxGame;

/// <summary>Where a reward comes from, which says what record describes it.</summary>
public enum RewardType
{
    None,

    /// <summary>An ordinary red envelope: <see cref="NormalGetRed"/>.</summary>
    Red,

    /// <summary>A grant of coins or experience: <see cref="AddRewardGetDiamond"/>.</summary>
    Diamond,

    /// <summary>A rewarded video: <see cref="RewardVideoCheckBack"/>.</summary>
    VideoRewardData,

    /// <summary>A tutorial video given up: <see cref="RewardSkipGGuide"/>.</summary>
    FreeR_D,

    /// <summary>The server's sign-in: <see cref="NormalDoSignBack"/>.</summary>
    SignRed,

    /// <summary>The tutorial's first envelope: <see cref="RequestGameGuide2000Back"/>.</summary>
    First2000,
}
