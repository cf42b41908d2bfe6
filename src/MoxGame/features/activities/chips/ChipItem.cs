/*
 * Shows one chip in a row that may be reused. SetItemData fills the whole row and remembers the
 * chip, UpdateTime later changes only the countdown, and the picture arrives through a callback
 * that looks at the remembered chip again.
 */
namespace MoxGame;

/// <summary>A row of the chip list. The list uses it again for other chips.</summary>
public sealed class ChipItem : Component
{
    public ChipData? chipData { get; private set; }

    private UiUtil Util => field ??= UiUtil.Of(Object);

    public void SetItemData(ChipData chip, int index)
    {
        chipData = chip;
        Util["right/timeDays"].SetText(chip.title.ToSelfString());
        Util["right/des"].SetText(chip.content.ToSelfString());
        Util["left/bg/Text"].SetText(chip.id.ToSelfString());
        Util["left/bg/MoneyBg/money"].SetText($"{chip.amount.ToSelfString()}元");
        // Both numbers become floats first, so 3 of 12 pieces fill 0.25 of the bar.
        Util["right/SliderNum/numProgress"].Img?.FillAmount = chip.pieces.ToFloat() / chip.piecesMax.ToFloat();
        Util["right/SliderNum/sliderProgressNum"].SetText(
            $"{chip.pieces.ToSelfString()}/{chip.piecesMax.ToSelfString()}");
        updateResetTime(chip.DaysLeft());
        updateIcon(chip);
        Transform.SiblingIndex = index;
    }

    public void UpdateTime(string daysLeft)
    {
        // Hidden rows skip the countdown; SetItemData writes the time whether or not the row is
        // active.
        if (Object.ActiveInHierarchy)
        {
            updateResetTime(daysLeft);
        }
    }

    private void updateResetTime(string daysLeft) => Util["right/timeHours/time"].SetText("剩余时间 " + daysLeft);

    private void updateIcon(ChipData chip)
    {
        // Clears the previous chip's picture first, so that a reused row shows the update mark
        // until its own picture is there.
        SetIcon(null);
        if (Object.ActiveInHierarchy)
        {
            // By the time that a download ends, the row may show another chip.
            chip.LoadPicture(_ => SetIcon(chipData?.CachedPicture()));
        }
    }

    private void SetIcon(Sprite? picture)
    {
        Util["left/bg/icon"].SetSprite(picture);
        Util["left/bg/icon"].Img?.Enabled = Util["left/bg/chip"].Go.Require<Image>().Enabled = picture is not null;
        Util["left/bg/update"].Go.Active = picture is null;
    }
}
