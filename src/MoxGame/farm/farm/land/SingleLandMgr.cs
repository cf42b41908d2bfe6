namespace MoxGame;

/// <summary>One plot: its lock, its taps and its harvest.</summary>
public sealed partial class SingleLandMgr : ViewBase
{
    public int LandID;
    public bool isLock;
    public PlantState curState;

    /// <summary>The crop's kind, a key of <see cref="GlobalData.plantSeed"/>.</summary>
    public int index;

    private Vector2 OriginPos;

    public bool HasGrowingCrop => curState is PlantState.growing or PlantState.growingHalf;

    public Button landSelf => field ??= Object.Require<Button>();

    /// <summary>Ripens the crop for coins.</summary>
    public Button accelBtn => field ??= Transform.Require<Button>("AccelBtn");

    /// <summary>Offers the video that unlocks the plot.</summary>
    public Button reclamationPic => field ??= Transform.Require<Button>("recla");

    public Image plantPic => field ??= Transform.Require<Image>("Plant");

    public Image lockPic => field ??= Transform.Require<Image>("Lock");

    private PlotEffects Effects => field ??= Object.Require<PlotEffects>();

    public void init(int id)
    {
        LandID = id;
        OriginPos = plantPic.Transform.AnchoredPosition;
        landSelf.Clicked += () => SelfClick(false);
        accelBtn.ButtonAction(AccelPlant);
        reclamationPic.ButtonAction(
            () => UIManager.Inst.ShowView(UnlockLandViewExtend.PATH, new Action(UnlockLand)), UIAduio.OpenBtn);
        InitLockAndPlantState();
    }

    public void SelfClick(bool isGuide)
    {
        if (isGuide)
        {
            accelBtn.Object.Active = true;
            StartBreed(true);
            return;
        }

        LogLock();
        if (isLock)
        {
            Logger.Info("当前土地未解锁");
            UIManager.Inst.ShowTip(TipMsg.FARM_NotUnlock);
        }
        else if (curState == PlantState.finish)
        {
            Reward();
        }
        else if (HasGrowingCrop)
        {
            accelBtn.Object.Active = true;
        }
        else if (GlobalData.Inst.plantCount <= 0)
        {
            UIManager.Inst.ShowView(AddPlantCountViewExtend.PATH);
        }
        else
        {
            StartBreed(false);
        }
    }

    /// <summary>Opens the harvest dialog. The crop stays until the dialog has its reward.</summary>
    public void Reward() => UIManager.Inst.ShowView(GetRewardViewExtend.PATH, new Action(RewardSend));

    /// <summary>Empties the plot.</summary>
    public void RewardSend()
    {
        curState = PlantState.none;
        Effects.Harvest();
        plantPic.Transform.AnchoredPosition = OriginPos;
        plantPic.Object.Active = false;
    }

    /// <summary>Shows the reclaim button once the plot before this one is open.</summary>
    public void Unlock()
    {
        if (isLock && LandID > 0 && !GlobalData.Inst.singleLands[LandID - 1].isLock)
        {
            reclamationPic.Object.SetActiveOptimize(true);
        }
    }

    public void UnlockLand()
    {
        isLock = false;
        lockPic.Object.Active = false;
        reclamationPic.Object.Active = false;
        Effects.ThrowLeaves();
        LogLock();
        DataSaveUtil.SaveLocalGameData();
    }

    public void ShowAccelBtn(float alpha) => accelBtn.Object.Require<CanvasGroup>().DoFade(alpha, 0, interactable: true);

    private void InitLockAndPlantState()
    {
        var saved = Global.userData.cUserData;
        if (saved.isLockLands.Count > 0)
        {
            // A save may come from a smaller field; the plots that it does not know start locked.
            isLock = LandID >= saved.isLockLands.Count || saved.isLockLands[LandID];
        }

        lockPic.Object.Active = isLock;
        if (!isLock && LandID < Math.Min(saved.singleLandIndex.Count, saved.plantStates.Count))
        {
            index = saved.singleLandIndex[LandID];
            PlantInThisGround = PlantBase.OfCrop(index);
            curState = saved.plantStates[LandID];
            ChangePlantImg(curState);
        }
    }

    private void LogLock() => Logger.Info("Global Check" + isLock);
}
