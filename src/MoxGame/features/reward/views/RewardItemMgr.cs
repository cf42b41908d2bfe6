namespace MoxGame;

/// <summary>Collects the items of one reward, and shows them the larger the fewer they are.</summary>
public sealed class RewardItemMgr
{
    private readonly Stack<RewardItem> rewardItemsStack = [];

    public void AddItemData(RewardItem item)
    {
        if (!rewardItemsStack.Contains(item))
        {
            rewardItemsStack.Push(item);
        }
    }

    /// <summary>Shows the collected items and forgets them. The template's layout places them.</summary>
    public void Show() => SetItemPosition(rewardItemsStack);

    private static void SetItemPosition(Stack<RewardItem> items)
    {
        var count = items.Count;
        while (items.TryPop(out var item))
        {
            item.Transform.Size = count switch
            {
                1 => item.oneItemSizeV,
                2 => item.twoItemSizeV,
                _ => item.threeItemSizeV,
            };
            item.Show();
        }
    }
}
