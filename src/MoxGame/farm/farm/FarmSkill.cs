namespace MoxGame;

/// <summary>The farm's five skills. Saves hold their levels in this order.</summary>
public enum FarmSkill
{
    Growth,
    SeedRefill,
    CoinBonus,
    BeeAndButterfly,
    Discount,
}
