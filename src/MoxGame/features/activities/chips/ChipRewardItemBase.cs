namespace MoxGame;

/// <summary>An item of the chip reward view: a picture over a caption.</summary>
public abstract class ChipRewardItemBase : Component
{
    /// <summary>The windfall's picture.</summary>
    protected Sprite? tjhc_Init_Sp { get; private set; }

    private Image rewardImg => field ??= Transform.Require<Image>("chip");

    private Text rewardTex => field ??= Transform.Require<Text>("num");

    public void Init(Transform view) => tjhc_Init_Sp = view.Require<Image>("bg/tjhcImg").Sprite;

    public void Hide()
    {
        // The view may be filled again within this frame.
        Object.Active = false;
        Object.Destroy();
    }

    protected void Show(string caption)
    {
        Object.Active = true;
        rewardTex.Value = caption;
    }

    /// <summary>Shows the picture, or the placeholder for none.</summary>
    protected void SetImage(Sprite? picture, float width, bool isChip)
    {
        rewardImg.Sprite = picture;
        Transform.Require("chip/chipTip").Object.Active = isChip && picture is not null;
        Transform.Require("chip/update").Object.Active = picture is null;
        SetSize(width);
    }

    private void SetSize(float width)
    {
        rewardImg.FitWidth(width);
        if (GuideController.HasGuide)
        {
            rewardTex.Transform.Size = rewardTex.Transform.Size with { X = width };
        }
    }
}
