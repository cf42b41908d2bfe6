namespace MoxGame;

/// <summary>The kinds of things that can be tapped on the farm. Only the four bubbles are in use.</summary>
public enum SelectType
{
    Animal = 0,
    CattleFactory = 1,
    Diamond = 50,
    RedEnvelope = 51,
    SmallAnimalRewardRed = 60,
    SmallAnimalCommonRed = 61,
    SmallAnimalDiamond = 62,
    SmallAnimalExp = 63,
    Land = 100,
    Lock = 101,
    Carb = 200,

    /// <summary>A bubble of coins.</summary>
    DiamondCarbBubble = 201,

    /// <summary>A bubble with a red envelope that takes a video.</summary>
    RewardCarbBubble = 202,

    /// <summary>A bubble with a free red envelope.</summary>
    CommonRedCarbBubble = 203,

    /// <summary>A bubble of experience.</summary>
    DiamondCarbExp = 204,
    NPCGift = 205,
    Test = 206,
}
