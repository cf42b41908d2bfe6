/*
 * Picks a slot for a reward, spins the wheel onto it and passes the reward to the chip reward
 * view. Show records the reward in _undelivered and starts a delayed spin; when the wheel stops,
 * ShowReward delivers after another pause. Each delayed step first compares _undelivered with its
 * own reward and gives up if they differ. Whichever path delivers clears the field beforehand, so
 * that the reward is not paid out again; Hide takes over when the window closes early.
 */
namespace MoxGame.UI;

/// <summary>The chip wheel. It spins by itself onto the windfall or the chip that a reward brought.</summary>
[BindPrefab(TurnTableRewardViewExtend.PATH)]
public sealed class TurnTableRewardView : ViewBase
{
    private const float chip_constWigth = 154;
    private const int Slots = 8;
    /// <summary>
    /// Eight slots lie 45 degrees apart, so a stop up to 10 degrees off is still nearer to the
    /// chosen slot than to its neighbours.
    /// </summary>
    private const float RandomAngle = 10;
    private const float SmallWindfall = 5;
    private const int SmallWindfallSlot = 0;
    private const int LargeWindfallSlot = 6;
    private const float SecondsBeforeSpin = 0.8f;
    private const float SecondsAfterSpin = 1;
    private const string WheelPath = "bg/turnTableBG";

    private readonly List<TurnTableChipItem> chips = [];

    // The reward of this showing, until the chip reward view has been asked to show it.
    private RewardVideoCheckBack? _undelivered;

    private LuckWheel turnTable => field ??= new LuckWheel(Util[WheelPath].RectTrans) { CompleteFun = ShowReward };

    /// <summary>The slot of a period's chip. An unknown period gives -1, which stops where slot 1 does.</summary>
    public static int CheckChipDays(string category) => category switch
    {
        "3day" => 1,
        "7day" => 3,
        "15day" => 5,
        "30day" => 7,
        _ => -1,
    };

    /// <summary>
    /// A windfall of exactly 5 still counts as small and gives slot 0; 5.5 gives slot 6.
    /// </summary>
    public static int CheckTJHC(float windfall) => windfall > SmallWindfall ? LargeWindfallSlot : SmallWindfallSlot;

    /// <summary>
    /// The first chip that is not null decides. Without one the result is 0, the slot of the small
    /// windfall.
    /// </summary>
    public static int CheckChip(ChipData?[]? won) =>
        won?.OfType<ChipData>().FirstOrDefault() is { } first ? CheckChipDays(first.category.ToSelfString()) : 0;

    public override void Show(object? data)
    {
        LoadChipPictures();
        // Null or data of another type becomes a default RewardData, with no windfall and no
        // chips, which leads to slot 0.
        turnTableCallBack(data as RewardViewUtil.RewardData? ?? default);
    }

    public override void Hide(object? data)
    {
        // Abandons a running spin: its frame loop and stop timer end without calling ShowReward.
        turnTable.SetTurnTableObjCurrentState(LuckWheelObj.State.None);
        AudioManager.Inst.Stop(GameAudio.TurnTable);
        ResetWheel().Forget();
        if (_undelivered is { } reward)
        {
            // Cleared before the wait, so that a pending StartRotate or DailyTimeShowReward finds
            // no match and does not deliver as well.
            _undelivered = null;
            ShowOnceLayerIsFree(reward).Forget();
        }
    }

    protected override void InitChild()
    {
        turnTable.SetAcceleateTime(0.3f);
        turnTable.SetMinTime(0.1f);
        turnTable.SetRotate_Coefficient(2);
        // Slowing down needs both the end angle, chosen after 0.8 seconds, and the minimum time of
        // 0.1 seconds, so here the end angle decides when it begins.
        turnTable.SetRotate_DailyTime(0.8f);
        for (var number = 1; number <= ChipItemDataMgr.totalCount; number++)
        {
            var chip = Util[$"{WheelPath}/chip{number}"].Go.AddComponent<TurnTableChipItem>();
            chip.Init();
            chips.Add(chip);
        }
    }

    // Whatever took the wheel's place on its layer is not pushed aside in turn.
    private static async Task ShowOnceLayerIsFree(RewardVideoCheckBack reward)
    {
        await Wait.Until(static () => UIManager.Inst.IsFree(UILayer.TOP_UI));
        GameViewTool.Inst.ShowChipReward(reward);
    }

    private void LoadChipPictures()
    {
        foreach (var (index, chip) in chips.Index())
        {
            // Runs at each showing, so a picture that has not arrived is asked for again, while a
            // loaded one or an index without a record is skipped.
            if (!chip.InitImg && ChipItemDataMgr.Inst.chipDicDatas.ElementAtOrDefault(index) is { } record)
            {
                chip.LoadImg(record, chip_constWigth);
            }
        }
    }

    private void turnTableCallBack(RewardViewUtil.RewardData data)
    {
        // The wheel and the field get the same object, so the reward that the wheel hands back
        // matches _undelivered.
        turnTable.rewardVideoCheckBackData = _undelivered = new RewardVideoCheckBack
        {
            PotRed = data.PotRed,
            Red = data.Red,
            Exp = data.exp,
            Diamond = data.Diamond,
            TJHC = data.tjhcNum.ToSelfString(),
            PieceData = data.PieceData,
            UpdatePiece = data.UpdatePiece,
            Walkthrough = data.Walkthrough,
        };
        // A windfall other than zero takes precedence over any chip in the same reward.
        StartRotate(_undelivered, data.tjhcNum != 0 ? CheckTJHC(data.tjhcNum) : CheckChip(data.PieceData)).Forget();
    }

    private async Task StartRotate(RewardVideoCheckBack reward, int slot)
    {
        await Wait.Seconds(SecondsBeforeSpin);
        if (_undelivered == reward)
        {
            // A "7day" chip gives slot 3, hence 3 * 360 / 8 = 135 degrees and an end angle of -720
            // - 135 = -855, give or take 10.
            turnTable.StartMove(slot, Slots, RandomAngle);
            AudioManager.Inst.Play(GameAudio.TurnTable);
        }
    }

    private void ShowReward(RewardVideoCheckBack reward) => DailyTimeShowReward(reward).Forget();

    private async Task DailyTimeShowReward(RewardVideoCheckBack reward)
    {
        await Wait.Seconds(SecondsAfterSpin);
        // Hide may have taken the reward over during the pause.
        if (_undelivered == reward)
        {
            _undelivered = null;
            GameViewTool.Inst.ShowChipReward(reward);
        }
    }

    private async Task ResetWheel()
    {
        await Wait.Seconds(HideDailyTime);
        turnTable.ResetTurnTableObjRotate();
    }
}
