/*
 * Turns the saved activity points into a bar and claimable chests. Init builds the rows and
 * listens for EVENT_GAME_ADDPROGRESS, which a claimed task sends with its points; AddProGress then
 * adds them, redraws the bar and lets SetBtn open the chests reached. BindBtn connects each chest
 * to a reward view, whose callback ChangeGlobal records the claim.
 */
namespace MoxGame;

/// <summary>Builds the task rows, adds up the day's activity points and hands out the milestones.</summary>
public sealed class DailyTaskUtil
{
    private const int eachvalue = 20;
    private const float FullBar = eachvalue * DailyTaskManager.Milestones;

    private Image? taskProgress;
    private IReadOnlyList<Button> ActBtns = [];
    private Action<int>? ACtBtnaction;

    /// <summary>
    /// Whole steps only: 59 points give 2 milestones. The cap matters because 130 points would give
    /// 6, and the callers use the result to index the five chests.
    /// </summary>
    internal static int ReachedMilestones =>
        Math.Min(Progress.TaskProgress.ToInt() / eachvalue, DailyTaskManager.Milestones);

    private static CUserData Progress => Global.userData.cUserData;

    /// <summary>The callback is told of each milestone that has been reached, whenever the total changes.</summary>
    public void Init(
        Transform content, Template? taskitem, Image fill, IReadOnlyList<Button> buttons, Action<int>? onReached)
    {
        (taskProgress, ActBtns, ACtBtnaction) = (fill, buttons, onReached);
        MessageManager.Inst.AddListener(EventMsgID.EVENT_GAME_ADDPROGRESS, AddProGress);
        foreach (var task in DailyTaskManager.Inst.GetDatas())
        {
            var row = taskitem?.Instantiate(content).Require<DailyTaskItem>();
            row?.InitObject();
            row?.InitData(task);
        }

        // Null adds no points, so this call only shows the saved total and the chests it has
        // already reached.
        AddProGress(null);
    }

    public void AddProGress(object?[]? args)
    {
        AddPoints(args);
        taskProgress?.FillAmount = Progress.TaskProgress.ToFloat() / FullBar;
        SetBtn();
    }

    public void SetBtn()
    {
        for (var i = 0; i < ReachedMilestones; i++)
        {
            // A missing entry counts as 1, not yet claimed, so a chest is closed off only by a
            // stored 0.
            SetClaimable(ActBtns[i], Progress.gDailyTaskProgressBtn.GetValueOrDefault(i.ToSelfString(), 1) != 0);
            ACtBtnaction?.Invoke(i);
        }
    }

    public void BindBtn()
    {
        foreach (var (milestone, button) in ActBtns.Index())
        {
            // Each pass has its own milestone variable, so each button keeps its own number.
            button.ButtonAction(() => BtnAct(milestone));
        }
    }

    public void BtnAct(int milestone) => GameViewTool.Inst.ShowRewardADView(
        sEventType.DailyTaskRewardVideo, VideoRewardCallBackType.Common, () => ChangeGlobal(milestone));

    internal static void AddPoints(object?[]? args)
    {
        // The first message argument is the number of points; null or an empty array counts as 0.
        var points = args is [var first, ..] ? first.ToInt() : 0;
        Progress.TaskProgress = (Progress.TaskProgress.ToInt() + points).ToSelfString();
        DataSaveUtil.SaveLocalGameData();
    }

    internal static void SetClaimable(Button chest, bool claimable)
    {
        // Once a chest has been reached, only claiming it switches it off again.
        chest.DisabledSprite = Utils.GetSprite("ChestOpen");
        chest.Interactable = claimable;
        Log.I(claimable ? "切换为可领取状态" : "切换未已领取状态");
    }

    private void ChangeGlobal(int milestone)
    {
        ActBtns[milestone].Interactable = false;
        Log.I($"index={milestone}");
        // The stored 0 keeps the chest off when SetBtn next goes through the reached milestones,
        // also after a restart.
        Progress.gDailyTaskProgressBtn[milestone.ToSelfString()] = 0;
        DataSaveUtil.SaveLocalGameData();
    }
}
