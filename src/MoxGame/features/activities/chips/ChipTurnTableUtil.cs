namespace MoxGame;

/// <summary>Fills the chip reward view with items, and flies them to their counters when it hides.</summary>
public sealed class ChipTurnTableUtil(ViewBase m_ViewBase, string m_ViewPath, SceneObject m_Item)
{
    private const float const2_W = 406;
    private const float ItemsAtFullSize = 2;

    private readonly List<ChipRewardItemBase> _items = [];
    private int chipNum;
    private float _tjhcNum;

    private Transform? parent => m_Item.Transform.Parent;

    public void InitChipTurnTable() =>
        MessageManager.Inst.AddListener(EventMsgID.EVENT_GAME_CHIPTURNTABLE, RewardCallBack);

    public void ViewHide()
    {
        ShowCollectAni();
        _items.ForEach(static item => item.Hide());
        _items.Clear();
    }

    public void CloseView()
    {
        if (m_ViewBase.IsUIAnimationComplete)
        {
            UIManager.Inst.HideView(m_ViewPath);
        }
    }

    private void RewardCallBack(object?[] args)
    {
        Array.ForEach(args, static argument => Log.I("显示的碎片：：：" + argument));
        var reward = args.FirstOrDefault() as RewardVideoCheckBack;
        _tjhcNum = reward?.TJHC.ToFloat() ?? 0;
        if (_tjhcNum != 0)
        {
            AddItem<ChipReward_TJHCItem>().Show(_tjhcNum, const2_W);
        }

        ShowChip(reward?.PieceData ?? [], inTutorial: !GuideController.HasGuide);
        parent?.Scale = new Vector2(ItemsAtFullSize / Math.Max(_items.Count, ItemsAtFullSize));
    }

    private void ShowChip(ChipData?[] won, bool inTutorial)
    {
        chipNum = 0;
        foreach (var chip in won.OfType<ChipData>())
        {
            chipNum++;
            AddItem<ChipRewardItem>().Show(chip, const2_W, inTutorial);
        }
    }

    private T AddItem<T>() where T : ChipRewardItemBase
    {
        var item = m_Item.Clone(parent).AddComponent<T>();
        item.Init(m_ViewBase.Transform);
        _items.Add(item);
        return item;
    }

    private void ShowCollectAni()
    {
        List<AniPra> flights = [];
        UIAniTools.ShowReward(flights, (int)MathF.Round(_tjhcNum), UICurrencyCollect.CollectType.TJHC);
        UIAniTools.ShowReward(flights, chipNum, UICurrencyCollect.CollectType.Chip);
        UIAniTools.Inst.PlayUIAnimation(flights);
    }
}
