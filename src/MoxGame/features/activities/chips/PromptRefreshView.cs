/*
 * Picks its message from the renewed periods in the notice, and holds the notice's follow-up
 * action until the player closes the view. Data of another type becomes an empty notice, which
 * leaves the text as it was and has no follow-up.
 */
namespace MoxGame.UI;

/// <summary>Tells the player which chips have been renewed, and what became of the old pieces.</summary>
[BindPrefab(PromptRefreshViewExtend.PATH)]
public sealed class PromptRefreshView : ViewBase
{
    private const string AllRenewed =
        "3天、7天、15天、30天的奖励已更新，历史奖励碎片分别自动兑换为2、4、8、20个初始碎片奖励。集齐碎片，获得大奖";

    /// <summary>
    /// Also serves as the filter for known periods, so the lookup in Describe cannot miss a key.
    /// </summary>
    private static readonly Dictionary<string, int> StartingPieces = new()
    {
        ["3day"] = 2,
        ["7day"] = 4,
        ["15day"] = 8,
        ["30day"] = 20,
    };

    private Action? _afterClose;

    public override void Show(object? data) => PReCallBack(data as RewardADData.PRefreshData? ?? default);

    public void Close()
    {
        // Taken and cleared before hiding, so a second click finds nothing to run. It runs last,
        // once this view has been told to hide.
        var followUp = _afterClose;
        _afterClose = null;
        UIManager.Inst.HideView(PromptRefreshViewExtend.PATH);
        followUp?.Invoke();
    }

    protected override void InitChild()
    {
        Util["bg/close"].AddButtonClick(Close, UIAduio.CloseBtn);
        Util["bg/rightBtn"].AddButtonClick(Close);
    }

    private static string Describe(List<string> periods)
    {
        // For 3day and 15day this gives 3天、15天, and the pieces below become 2、8 in the same order.
        var days = string.Join('、', periods.Select(static period => period.Replace("day", "天")));
        var pieces = string.Join('、', periods.Select(static period => StartingPieces[period]));
        return $"{days}的奖励已更新，历史奖励碎片自动兑换为{pieces}个初始碎片奖励。集齐碎片，获得大奖";
    }

    private void PReCallBack(RewardADData.PRefreshData notice)
    {
        _afterClose = notice.showTurn ? notice.actionP : null;
        if (notice.strs?.FindAll(StartingPieces.ContainsKey) is { Count: >= 1 and <= 4 } periods)
        {
            Util["bg/msg"].SetText(periods.Count == StartingPieces.Count ? AllRenewed : Describe(periods));
        }
    }
}
