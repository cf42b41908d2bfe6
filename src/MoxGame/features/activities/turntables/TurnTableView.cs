/*
 * Runs a wheel whose result is already decided by the reward that a finished video brings back.
 * The spin button calls RotateFunction, which plays the video and passes RewardVideoCheckBackFun
 * as its callback. That method settles any spin still running, takes one spin off the player's
 * count and turns the wheel to the slot matching the reward. ShowReward then presents it, straight
 * away if the view is no longer active. The count lives in the shared player data, so the label
 * and the button are redrawn from there.
 */
namespace MoxGame.UI;

/// <summary>The lucky wheel. Each of the day's spins costs a video, and stops on what the video paid.</summary>
[BindPrefab(TurnTableViewExtend.PATH)]
public sealed class TurnTableView : ViewBase
{
    private const int Slots = 6;
    private const float RandomAngle = 20;
    private const int FewCoins = 60;
    private const int FewReds = 500;
    private const float BeeBonusSeconds = 30;
    private const int FirstSpinTask = 10005;
    private const int ManySpinsTask = 10006;

    // The slots as the disc is painted.
    private enum Slot
    {
        /// <summary>
        /// The values are slot positions passed to StartMove; 4 and 6 have no member, so SlotOf
        /// cannot pick them.
        /// </summary>
        ManyReds = 1,
        FewCoins = 2,
        FewReds = 3,
        ManyCoins = 5,
    }

    private static UserInfoSheet Player => Global.userData.sUserData;

    private LuckWheel turnTable =>
        field ??= new LuckWheel(Util["parent/title/TurnTable"].RectTrans) { CompleteFun = ShowReward };

    private Button rotateBtn => field ??= Transform.Require<Button>("parent/title/StartRotate");

    private Button closeBtn => field ??= Transform.Require<Button>("parent/title/Close");

    public override void Show(object? data) => ShowSpinsLeft();

    public override void Hide(object? data)
    {
        CutSpinShort();
        turnTable.ResetTurnTableObjRotate();
    }

    public void ShowLuckyWheelCount()
    {
        Log.I(Player.LuckyWheelCount);
        Util["parent/title/Times"].SetText($"今日剩余次数: {Player.LuckyWheelCount.ToSelfString()}");
    }

    /// <summary>Switches the spin button by the spins left. True when there are none.</summary>
    public bool DisEnableBtn()
    {
        rotateBtn.Interactable = Player.LuckyWheelCount.ToInt() > 0;
        if (!rotateBtn.Interactable)
        {
            Log.I("没有次数了");
        }

        return !rotateBtn.Interactable;
    }

    public void RotateFunction()
    {
        // The spinning test comes first, so a press during a spin neither starts a video nor
        // touches the button's state.
        if (!turnTable.IsSpinning && !DisEnableBtn())
        {
            ADMgr.PlayAD(sEventType.LuckyWheel, VideoRewardCallBackType.LuckyWheel, RewardVideoCheckBackFun);
        }
    }

    public void RewardVideoCheckBackFun(RewardVideoCheckBack reward)
    {
        Game2AsBridge.OnGameADFinishPlay();

        // A slow reply lets the player watch a second video before the first one's spin.
        CutSpinShort();
        // Without a game view the null-conditional assignment adds no time, and the rest of the
        // reward still goes through.
        UIManager.Inst.GetViwePrefab<GameView>(GameViewExtend.PATH)?.time += BeeBonusSeconds;
        RefreshLeftTimes();
        if (Object.Active)
        {
            // Closing is blocked for the length of the spin; ShowReward unblocks it.
            closeBtn.Interactable = false;
            // This overwrites the reward of the previous spin, which is why that spin has to be
            // settled first.
            turnTable.rewardVideoCheckBackData = reward;
            turnTable.StartMove((int)SlotOf(reward), Slots, RandomAngle);
            AudioManager.Inst.Play(GameAudio.TurnTable);
        }
        else
        {
            ShowReward(reward);
        }

        GuideTaskManager.Inst.CheckGuideTask(GuideTaskType.PlayTurnTable);
        DailyTaskManager.Inst.AddTaskProgress(FirstSpinTask);
        DailyTaskManager.Inst.AddTaskProgress(ManySpinsTask);
    }

    public void RefreshLeftTimes()
    {
        // The spin is charged when the video's reply arrives, not when the video starts, so an
        // abandoned video costs nothing here.
        Player.LuckyWheelCount = Player.LuckyWheelCount.ToInt() - 1;
        ShowSpinsLeft();
    }

    public void Close() => UIManager.Inst.HideView(TurnTableViewExtend.PATH);

    protected override void InitChild()
    {
        closeBtn.ButtonAction(Close, UIAduio.CloseBtn);
        rotateBtn.ButtonAction(RotateFunction);
        AutoNextOpenView = true;
    }

    /// <summary>
    /// Diamonds are tested before reds, and both limits are inclusive. With 0 diamonds, 500 reds
    /// give FewReds and 501 give ManyReds; 60 diamonds give FewCoins and 61 give ManyCoins,
    /// whatever the reds.
    /// </summary>
    private static Slot SlotOf(RewardVideoCheckBack reward) => (reward.Diamond.ToInt(), reward.Red.ToInt()) switch
    {
        (0, <= FewReds) => Slot.FewReds,
        (0, _) => Slot.ManyReds,
        ( <= FewCoins, _) => Slot.FewCoins,
        _ => Slot.ManyCoins,
    };

    private void ShowSpinsLeft()
    {
        ShowLuckyWheelCount();
        DisEnableBtn();
    }

    private void ShowReward(RewardVideoCheckBack reward)
    {
        closeBtn.Interactable = true;
        RewardUtil.ShowReward(reward, RewardType.VideoRewardData);
    }

    // The server has paid already, so an unfinished spin still hands over its reward.
    private void CutSpinShort()
    {
        if (turnTable.IsSpinning)
        {
            turnTable.SetTurnTableObjCurrentState(LuckWheelObj.State.None);
            AudioManager.Inst.Stop(GameAudio.TurnTable);
            turnTable.CallBackFun();
        }
    }
}
