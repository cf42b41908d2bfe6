namespace MoxGame;

/// <summary>Fills the chip reward view with items, and flies them to their counters when it hides.</summary>
public sealed class ChipTurnTableUtil(ViewBase m_ViewBase, string m_ViewPath, SceneObject m_Item)
{
    private const float const2_W = 406;

    private readonly List<ChipRewardItemBase> _items = [];

    /// <summary>The panel and its row as the template draws them, before they are fitted to the items.</summary>
    private readonly Vector2 _panelSize = m_Item.Transform.Parent!.Parent!.Size;
    private readonly Vector2 _rowSize = m_Item.Transform.Parent!.Size;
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
        FitPanel();
    }

    /// <summary>
    /// Shrinks a row too wide for the panel and lays further items in a second row, then sizes the panel around
    /// them, so that it keeps the same margins for one item as for five.
    /// </summary>
    private void FitPanel()
    {
        if (parent?.GetComponent<GridLayout>() is not { } grid || _items.Count == 0)
        {
            return;
        }

        var items = new Vector2(grid.PreferredWidth, grid.PreferredHeight);
        var scale = MathF.Min(1, _rowSize.X / items.X);
        grid.Transform.Size = items;
        grid.Transform.Scale = new Vector2(scale);
        var panel = grid.Transform.Parent!;
        panel.Size = _panelSize with { Y = _panelSize.Y - _rowSize.Y + items.Y * scale };
        var middle = grid.Transform.AnchoredPosition.Y - items.Y * scale / 2;
        foreach (var glow in (string[])["rays", "FX"])
        {
            var rect = panel.Require(glow);
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = middle };
        }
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
