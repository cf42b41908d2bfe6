namespace MoxGame;

/// <summary>The picture of one chip on the chip wheel, with a placeholder until it has been downloaded.</summary>
public sealed class TurnTableChipItem : Component
{
    /// <summary>Whether the picture is there.</summary>
    public bool InitImg { get; private set; }

    private Image image => field ??= Object.Require<Image>();

    public void Init()
    {
        image.Sprite = null;
        ShowPicture(false);
    }

    public void LoadImg(ChipData chip, float width)
    {
        Init();
        chip.LoadPicture(sprite => SetImage(sprite, width));
    }

    public void SetImage(Sprite sprite, float width)
    {
        image.Sprite = sprite;
        image.FitWidth(width);
        ShowPicture(true);
    }

    private void ShowPicture(bool shown)
    {
        InitImg = shown;
        ViewBase.ShowSwitchCloseBtn(Transform.Require("sp").Object, Transform.Require("update").Object, shown);
    }
}
