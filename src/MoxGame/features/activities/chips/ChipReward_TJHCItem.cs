/*
 * Turns an amount in hundredths into a yuan caption, so 250 gives 2.5元, over the sprite that Init
 * stored earlier.
 */
namespace MoxGame;

/// <summary>The windfall (TJHC) won.</summary>
public sealed class ChipReward_TJHCItem : ChipRewardItemBase
{
    private const float HundredthsPerYuan = 100;

    public void Show(float hundredths, float width)
    {
        Show($"{(hundredths / HundredthsPerYuan).ToSelfString()}元");
        SetImage(tjhc_Init_Sp, width, isChip: false);
    }
}
