namespace MoxGame;

/// <summary>The row of one daily task: its progress, its reward and the button that claims it.</summary>
public sealed class DailyTaskItem : Component
{
    /// <summary>The button's looks: in progress, claimable, claimed.</summary>
    public Sprite[] sprites = [];

    /// <summary>The button's words, in the same order.</summary>
    public string[] captions = [];

    private DailyTaskDatas _task = new();
    private float progress;
    private bool _isClaiming;

    public BtnState state { get; private set; }

    private static CUserData Progress => Global.userData.cUserData;

    private UiUtil Util => field ??= UiUtil.Of(Object);

    private string Key => _task.taskID.ToSelfString();

    private float Maxprogress => _task.targetAmount;

    private bool PaysExp => _task.rawardType == "E";

    public void InitObject()
    {
        Util["rewardBtn"].AddButtonClick(SendEvenName);
        MessageManager.Inst.AddListener(EventMsgID.EVENT_GAME_REFRESHTASK, changPro);
    }

    public void InitData(DailyTaskDatas task)
    {
        _task = task;
        Object.Name = "Task" + Key;
        Util["TaskName"].SetText(task.taskDescription);
        Util["rewardNum"].SetText(task.rawardAmount);
        Util["activityNum"].SetText(task.taskProgress);
        SetIcon();
        changPro(null);
    }

    /// <summary>Reads the count and the claim from the progress record again.</summary>
    public void changPro(object?[]? args)
    {
        Log.I(Key);
        progress = Math.Min(Progress.gDailyTaskProgressArr.GetValueOrDefault(Key), Maxprogress);
        state = (BtnState)Progress.gDailyTaskReceiveArr.GetValueOrDefault(Key);
        progressChange();
        CompleteValue();
    }

    /// <summary>Advances the row alone; the saved count stays as it is.</summary>
    public void AddProgress(float amount)
    {
        if (progress < Maxprogress)
        {
            progress += amount;
            progressChange();
            CompleteValue();
        }
    }

    public void CompleteValue()
    {
        if (state != BtnState.Collected)
        {
            state = progress >= Maxprogress ? BtnState.Completed : BtnState.To_Be_Continued;
        }

        ChangeState();
    }

    private void SendEvenName()
    {
        if (_isClaiming)
        {
            return;
        }

        _isClaiming = true;
        RewardUtil.CommonGetRes(
            sEventType.DailyTaskNormalReward,
            PaysExp ? AddRewardType.Exp : AddRewardType.Diamond,
            _task.rawardAmount,
            BtnClick,
            Vector2.Zero,
            OperatorType.Add,
            isSend: true,
            onFailure: () => _isClaiming = false);
    }

    // The reward view that follows credits the amount.
    private void BtnClick()
    {
        _isClaiming = false;
        state = BtnState.Collected;

        // Before the points, so that no save holds the points without the claim.
        Progress.gDailyTaskReceiveArr[Key] = 1;
        MessageManager.Inst.DispatchMsg(EventMsgID.EVENT_GAME_ADDPROGRESS, _task.taskProgress);
        DataSaveUtil.SaveLocalGameData();
        ChangeState();
    }

    private void progressChange()
    {
        Util["progress/valuetext"].SetText($"{progress.ToSelfString()}/{Maxprogress.ToSelfString()}");
        Util["progress/value"].Img?.FillAmount = progress / Maxprogress;
    }

    private void ChangeState()
    {
        var look = state switch
        {
            BtnState.Completed => 1,
            BtnState.Collected => 2,
            _ => 0,
        };
        Util["rewardBtn"].SetSprite(sprites[look]);
        Util["rewardBtn"].Btn?.Interactable = state == BtnState.Completed;
        Util["rewardBtn/Text"].SetText(captions[look]);
    }

    private void SetIcon()
    {
        ViewBase.ShowSwitchCloseBtn(Util["rewardIcon/exp"].Go, Util["rewardIcon/gold"].Go, PaysExp);
        Transform.Find("taskIcon/" + Key)?.Object.Active = true;
    }
}
