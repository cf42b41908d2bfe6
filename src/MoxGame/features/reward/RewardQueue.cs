namespace MoxGame;

/// <summary>
/// Lets rewards take turns. A reward view credits its reward as it opens, and the view manager refuses a view that is
/// open already, so a reward that did not wait would be lost.
/// </summary>
public static class RewardQueue
{
    private static readonly Queue<Action> Waiting = [];

    // The chip follow-ups belong to the reward before them, and would be pushed off their layer by the next.
    private static readonly string[] RewardViews =
    [
        RewardViewExtend.PATH,
        InternalRewardViewExtend.PATH,
        XFCRewardViewExtend.PATH,
        TurnTableRewardViewExtend.PATH,
        ChipRewardViewExtend.PATH,
        PromptRefreshViewExtend.PATH,
    ];

    /// <summary>Opens a reward's view: at once, or when the earlier rewards have been seen.</summary>
    public static void Show(Action open)
    {
        if (Waiting.Count == 0 && IsFree())
        {
            open();
            return;
        }

        Waiting.Enqueue(open);
        if (Waiting.Count == 1)
        {
            ShowWaiting().Forget();
        }
    }

    private static bool IsFree()
    {
        foreach (var path in RewardViews)
        {
            if (UIManager.Inst.IsShow(path))
            {
                return false;
            }
        }

        return true;
    }

    private static async Task ShowWaiting()
    {
        while (Waiting.Count > 0)
        {
            await Wait.Until(IsFree);
            Logger.Guard(Waiting.Peek());
            Waiting.Dequeue();
        }
    }
}
