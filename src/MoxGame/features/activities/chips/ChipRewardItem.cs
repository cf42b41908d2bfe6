namespace MoxGame;

/// <summary>The pieces won of one chip.</summary>
public sealed class ChipRewardItem : ChipRewardItemBase
{
    /// <summary>During the tutorial the picture is not downloaded, only taken from the cache.</summary>
    public void Show(ChipData chip, float width, bool inTutorial)
    {
        Show($"{chip.title.ToSelfString()}碎片\n{chip.pieces.ToSelfString()}个");
        SetImage(chip.CachedPicture(), width, isChip: true);
        if (!inTutorial)
        {
            chip.LoadPicture(picture =>
            {
                if (this.Exists())
                {
                    SetImage(picture, width, isChip: true);
                }
            });
        }
    }
}
