/*
 * Runs one pull per CallServerData and passes the reply to ChipItemDataMgr, along with the list
 * and OnGetItemByIndex as its row provider. The tip row's state lives in loadingUpdateStatus, so
 * that a rebuilt row 0 shows the same as the tip that was changed directly.
 */
namespace MoxGame;

/// <summary>Pulls the chips for the chip list and provides its rows, the first of which is the loading tip.</summary>
public sealed class ChipViewUtil(RecyclingList mLoopListView, UpdateIconItem mUpdateIconItem)
{
    private const float mLoadingTipItemHeight = 100;

    private int _pulls;

    public LoadingUpdateStatus loadingUpdateStatus { get; set; }

    public void InitChipView()
    {
        mUpdateIconItem.LoadWait();
        ChipItemDataMgr.Inst.ShowChipUpdateView();
    }

    public void CallServerData()
    {
        ForgetFailure();
        // Numbers the pulls so that a late failure cannot mark a newer one as failed: if pull 1
        // fails after pull 2 has begun, 1 no longer equals _pulls and nothing happens.
        var pull = ++_pulls;
        // A failed request and an incomplete reply both end in the same check.
        ChipUpdateMgr.Pull(result => CallBackFun(result, FailUnlessSuperseded), FailUnlessSuperseded);

        void FailUnlessSuperseded()
        {
            if (pull == _pulls)
            {
                LoadingFailFun();
            }
        }
    }

    public void LoadingFailFun()
    {
        loadingUpdateStatus = LoadingUpdateStatus.Fail;
        mUpdateIconItem.LoadFail();
    }

    public SceneObject? OnGetItemByIndex(RecyclingList list, int row)
    {
        if (row == 0)
        {
            var tip = list.NewItem("Item0");
            UpdateLoadingTip(tip.Require<UpdateIconItem>());
            return tip;
        }

        // Row 0 is the tip, so row 1 shows chip 0. An index without a chip yields no row.
        var index = row - 1;
        if (ChipItemDataMgr.Inst.GetItemData(index) is not { } chip)
        {
            return null;
        }

        var item = list.NewItem("Item1").Require<ChipItem>();
        // Delegates of the same item and method are equal, so the manager finds a reused item's
        // former slot and empties it: an item moving from row 1 to row 4 goes from slot 0 to slot
        // 3.
        ChipUpdateMgr.Inst?.AddUpdateFunList(item.UpdateTime, index);
        item.SetItemData(chip, index);
        return item.Object;
    }

    private void CallBackFun(HttpCallBackArgs? result, Action onIncomplete) =>
        ChipItemDataMgr.Inst.GetChipItemConfig(new ChipItemParaStruct
        {
            ts = true,
            args = result,
            mLoopListView = mLoopListView,
            loopListCallBack = OnGetItemByIndex,
            loadingCallBack = onIncomplete,
        });

    private void ForgetFailure()
    {
        loadingUpdateStatus = LoadingUpdateStatus.None;
        if (mLoopListView.IsInitialized)
        {
            mUpdateIconItem.LoadNone();
        }
        else
        {
            // Before the list is initialized there are no rows to look at, so the waiting text
            // stays up.
            mUpdateIconItem.LoadWait();
        }
    }

    private void UpdateLoadingTip(UpdateIconItem tip)
    {
        (Action show, float height) = loadingUpdateStatus switch
        {
            LoadingUpdateStatus.WaitRelease => ((Action)tip.LoadWaitRelease, mLoadingTipItemHeight),
            LoadingUpdateStatus.WaitLoad => (tip.LoadWait, mLoadingTipItemHeight),
            LoadingUpdateStatus.Loaded => (tip.Loaded, tip.Transform.Size.Y),
            LoadingUpdateStatus.Fail => (tip.LoadFail, tip.Transform.Size.Y),
            _ => (tip.LoadNone, 0f),
        };
        show();
        // The hidden state gets height 0, so that the tip leaves no gap above the first chip.
        tip.Transform.Size = tip.Transform.Size with { Y = height };
    }
}
