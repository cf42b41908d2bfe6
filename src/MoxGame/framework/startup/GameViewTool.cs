namespace MoxGame;

/// <summary>Opens the reward and activity views, each with the data that it expects.</summary>
public sealed class GameViewTool : NormalSingleton<GameViewTool>
{
    /// <summary>The data of the floating window's (XFC) reward view.</summary>
    public readonly record struct DataSend_ShowRewardXFC(RewardType rewardType, object? data);

    public void ShowRewardXFC(object? data, RewardType rewardType)
    {
        if (UIManager.Inst.IsShow(AutoOpenViewExtend.PATH))
        {
            UIManager.Inst.HideView(AutoOpenViewExtend.PATH);
        }

        Open(XFCRewardViewExtend.PATH, new DataSend_ShowRewardXFC(rewardType, data));
    }

    public void ShowChipReward(object? data) => Open(ChipRewardViewExtend.PATH, data as RewardVideoCheckBack);

    /// <summary>Offers a video for a red envelope; <paramref name="info"/> is the object that was clicked.</summary>
    public void ShowAddRedReward(sEventType rewardType, Action? action, SceneObject? info = null) => Open(
        AddRedEnvelopeViewExtend.PATH,
        new AddRedEnvelopeView.AddRed { type = rewardType, action = action, clickInfo = info });

    /// <summary>Offers a video for the honey.</summary>
    public void ShowAddRedRewardYJY(Action? action) => Open(TigerResearcherViewExtend.PATH, action);

    public void ShowChipTurnTableView(object? data) => Open(TurnTableRewardViewExtend.PATH, data);

    /// <summary>Opens the lucky wheel, while spins are left.</summary>
    public void ShowTurnTableView()
    {
        if (Global.userData.sUserData.LuckyWheelCount.ToInt() > 0)
        {
            Open(TurnTableViewExtend.PATH);
        }
    }

    public void ShowChipView() => Open(ChipViewExtend.PATH);

    public void ShowAutoView() => Open(AutoOpenViewExtend.PATH);

    /// <summary>The same offer as <see cref="ShowAddRedReward"/>, whatever the type of callback.</summary>
    public void ShowRewardADView(sEventType Rewardtype, VideoRewardCallBackType type, Action? action) =>
        ShowAddRedReward(Rewardtype, action);

    public void ShowChipPRefreshView<T>(T data) => Open(PromptRefreshViewExtend.PATH, data);

    /// <summary>Asks for the privacy agreement unless it was given before. The action runs only on agreeing.</summary>
    public void ShowPA_View(Action? action)
    {
        Log.E(DataSaveUtil.HaveData() + " 11");
        if (!PrivacyAgreementView.IsAgreed)
        {
            Open(PrivacyAgreementViewExtend.PATH, action);
        }
    }

    private static void Open(string path, object? data = null) => UIManager.Inst.ShowView(path, data);
}
