/*
 * Finds the parts of the task window and leaves the work to a DailyTaskUtil, which builds the rows
 * and reports reached milestones back through BChange. All of it happens in InitChild, where the
 * chests must be collected before Init and the empty notice decided after it.
 */
namespace MoxGame.UI;

/// <summary>Today's tasks, under the activity bar with its five milestone chests.</summary>
[BindPrefab(DailyTaskViewExtend.PATH)]
public sealed class DailyTaskView : ViewBase
{
    private const string MilestonePath = "parent/ProgressBg/Btns/ActBtn";

    private readonly DailyTaskUtil dailyTask = new();
    private Button[] ActBtns = [];

    /// <summary>Marks a milestone as reached.</summary>
    public void BChange(int milestone) => Util[$"{MilestonePath}{milestone + 1}/Fullimg"].Go.Active = true;

    /// <summary>Adds activity points without moving the bar; a reached chest that is faded counts as claimed.</summary>
    public void AddProgress(object?[]? args)
    {
        DailyTaskUtil.AddPoints(args);
        for (var i = 0; i < DailyTaskUtil.ReachedMilestones; i++)
        {
            DailyTaskUtil.SetClaimable(ActBtns[i], ActBtns[i].Object.Require<Image>().Color.A == 1);
            BChange(i);
        }
    }

    protected override void InitChild()
    {
        Util["parent/CloseBtn"].AddButtonClick(
            static () => UIManager.Inst.HideView(DailyTaskViewExtend.PATH), UIAduio.CloseBtn);
        // The prefab counts its chests from 1 and the array from 0, so milestone 0 is ActBtn1.
        ActBtns =
        [
            .. Enumerable.Range(1, DailyTaskManager.Milestones)
                .Select(number => Transform.Require<Button>($"{MilestonePath}{number}/Image")),
        ];

        var content = Util["parent/TaskTable/Viewport/Content"].RectTrans;
        var fill = Transform.Require<Image>("parent/ProgressBg/Background/Fill");
        // Init already enables chests for the saved total, so ActBtns has to be filled by now.
        dailyTask.Init(content, LoadManager.Inst.Load<Template>("Prefabs/TaskItem"), fill, ActBtns, BChange);
        dailyTask.BindBtn();
        // The rows are children of the content, so the count means something only once Init has
        // added them.
        Util["parent/Empty"].Go.Active = content.ChildCount == 0;
        MessageManager.Inst.DispatchMsg(EventMsgID.EVENT_GAME_REFRESHTASK);
    }
}
