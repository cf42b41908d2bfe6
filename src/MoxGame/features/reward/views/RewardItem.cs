namespace MoxGame;

/// <summary>One picture of a reward view, with its amount in the child "num".</summary>
public class RewardItem : Component
{
    private const float oneItemSizeF = 1.5f;
    private const float twoItemSizeF = 0.8f;
    private const float threeItemSizeF = 0.5f;

    private Vector2 size;

    /// <summary>The id of the chip shown.</summary>
    public int id { get; private set; }

    public Image icon => field ??= Object.Require<Image>();

    public Text numTex => field ??= Transform.Require<Text>("num");

    public Vector2 oneItemSizeV => size * oneItemSizeF;

    public Vector2 twoItemSizeV => size * twoItemSizeF;

    public Vector2 threeItemSizeV => size * threeItemSizeF;

    /// <summary>Joins the list, takes its sprite's size as its base size, and hides.</summary>
    public void Init(List<RewardItem> items)
    {
        items.Add(this);
        icon.SetNativeSize();
        InitSize();
        Hide();
    }

    public void InitSize() => size = Transform.Size;

    public virtual void Show() => Object.Active = true;

    public virtual void Hide()
    {
        Object.Active = false;
        Transform.Size = size;
    }

    public Transform GetRect() => Transform;

    public void RefreshData(int amount) => numTex.Value = amount.ToSelfString();

    /// <summary>Shows the last of the chips.</summary>
    public void RefreshData(ChipData?[] chips)
    {
        Log.E("刷新 当前获得的聚宝盆碎片 数据");
        foreach (var chip in chips.OfType<ChipData>())
        {
            Log.E(":::::::::  ChipRewardItem");
            numTex.Value = $"{chip.title}碎片\n{chip.pieces}个";
            id = chip.id.ToInt();
            icon.SetNativeSize();
        }
    }

    /// <summary>Shows an amount of hundredths of a yuan.</summary>
    public void RefreshData1<T>(T value) => numTex.Value = (value.ToFloat() / 100).ToSelfString() + "元";

    /// <summary>Fits a chip's picture to a width.</summary>
    public void SetSize(float chip_constWigth)
    {
        icon.SetNativeSize();
        Transform.Size *= chip_constWigth / Transform.Size.X;
        if (GuideController.HasGuide)
        {
            numTex.Transform.Size = numTex.Transform.Size with { X = chip_constWigth };
        }
    }

    public void SetImage(Sprite? sprite)
    {
        icon.Sprite = sprite;
        Object.Active = true;
    }
}

/// <summary>The item for experience.</summary>
public sealed class RewardExpItem : RewardItem;

/// <summary>The item for coins.</summary>
public sealed class RewardDiamondItem : RewardItem;

/// <summary>The item for red envelopes.</summary>
public sealed class RewardRedItem : RewardItem;
