/*
 * Carries a plot's crop through its stages and keeps picture, bar, price and curState in step.
 * StartBreed picks the crop and shows the seed; StartGrowing, IsGrowing and FinalGrowing then
 * follow one another, because GrowHalf hands the next stage to the tween as its completion
 * callback. AccelPlant jumps straight to the end for coins, and ChangePlantImg enters the chain at
 * a saved stage. Crop name and growth time both come from index, so it must be set before any
 * stage runs.
 */
namespace MoxGame;

// A crop from seed to ripe. The growth bar's tween is its clock, so only the half that it is in gets saved.
public sealed partial class SingleLandMgr
{
    private const int FirstHalfPrice = 20;
    private const float SecondHalfRise = 20;
    private const string SeedPicture = "Seed";
    private static readonly int[] PlantingTasks = [10001, 10002];

    private Tween tweener;

    /// <summary>
    /// Stays set after a harvest; the next StartBreed replaces it.
    /// </summary>
    public PlantBase? PlantInThisGround { get; private set; }

    /// <summary>The coins that ripen the crop at once.</summary>
    public int ACCo { get; private set; } = FirstHalfPrice;

    private Image progressBar => field ??= Transform.Require<Image>("ProgressBar");

    private Image progressBarChild => field ??= Transform.Require<Image>("ProgressBar/Image");

    private Text cost => field ??= Transform.Require<Text>("AccelBtn/cost");

    /// <summary>
    /// Null when plantSeed has no entry for index; the later stages then leave the crop as it is.
    /// The sprites are this name plus "0" for half grown and "1" for ripe.
    /// </summary>
    private string? CropName => GlobalData.Inst.plantSeed.GetValueOrDefault(index);

    /// <summary>Plants a random crop. The tutorial's seed does not grow: it waits for <see cref="FinalGrowing"/>.</summary>
    public void StartBreed(bool isGuide)
    {
        // IsGrowing halved the price for the previous crop, so it has to start at 20 again.
        ACCo = FirstHalfPrice;
        GuideTaskManager.Inst.CheckGuideTask(GuideTaskType.PlantPlant);
        foreach (var task in PlantingTasks)
        {
            DailyTaskManager.Inst.AddTaskProgress(task);
        }

        var farm = GlobalData.Inst;
        // The kind runs from 0 to CurrentLevel - 1. Three kinds share a row: index 7 gives row 7 /
        // 3 + 1 = 3, which takes 45 seconds without the skill.
        index = Random.Shared.Next(farm.CurrentLevel);
        farm.plantCount--;
        CurrencyManager.Inst.RefreshData();
        ShowPicture(SeedPicture);
        PlantInThisGround = PlantBase.OfCrop(index);
        LogPlanting(PlantInThisGround);
        progressBar.Object.Active = true;
        Effects.ThrowLeaves();
        AudioManager.Inst.Play(GameAudio.Plant);
        if (!isGuide)
        {
            StartGrowing();
        }
    }

    /// <summary>Enters the first half.</summary>
    public void StartGrowing()
    {
        cost.Value = ACCo.ToSelfString();
        GrowHalf(PlantState.growing, from: 0, IsGrowing);
    }

    /// <summary>Enters the second half.</summary>
    public void IsGrowing()
    {
        // The second half costs 10 instead of 20. A resumed crop gets the same price, since ACCo
        // still has its initial 20 when ChangePlantImg calls this.
        ACCo /= 2;
        cost.Value = ACCo.ToSelfString();
        if (CropName is { } name)
        {
            ShowPicture(name + "0");
            // This adds to the present position, so RewardSend must put OriginPos back or each
            // crop would sit higher than the last.
            plantPic.Transform.AnchoredPosition += new Vector2(0, SecondHalfRise);
            GrowHalf(PlantState.growingHalf, from: 0.5f, FinalGrowing);
        }
    }

    /// <summary>Makes the crop ripe.</summary>
    public void FinalGrowing()
    {
        if (CropName is not { } name)
        {
            return;
        }

        ShowPicture(name + "1");
        Effects.Ripen();
        AudioManager.Inst.Play(GameAudio.Mature);
        curState = PlantState.finish;
        // After AccelPlant the tween may still be running; its callback would take the ripe crop
        // back to an earlier stage.
        tweener.Kill();
        progressBarChild.FillAmount = 0;
        progressBar.Object.Active = false;
        accelBtn.Object.Active = false;
    }

    public void AccelPlant()
    {
        if (FarmPurse.TrySpend(ACCo, sEventType.NormalSkipGrowth))
        {
            FinalGrowing();
        }
        else
        {
            UIManager.Inst.ShowTip(TipMsg.NOT_Diamond);
        }
    }

    /// <summary>Resumes a saved crop at the beginning of its stage.</summary>
    private void ChangePlantImg(PlantState state)
    {
        switch (state)
        {
            case PlantState.growing:
                ShowPicture(SeedPicture);
                StartGrowing();
                break;
            case PlantState.growingHalf:
                IsGrowing();
                break;
            case PlantState.finish:
                FinalGrowing();
                break;
        }
    }

    private void GrowHalf(PlantState half, float from, Action next)
    {
        curState = half;
        progressBar.Object.Active = true;
        progressBarChild.FillAmount = from;
        // Keeps the record made at planting or loading, so a growth skill raised meanwhile does
        // not change this crop's time.
        PlantInThisGround ??= PlantBase.OfCrop(index);
        tweener.Kill();
        // Each half fills 0.5 of the bar in half the time. Row 1 at growth level 2 takes 15 * 0.8
        // = 12 seconds, so 6 for each half.
        tweener = progressBarChild.TweenFill(from + 0.5f, PlantInThisGround.growTime / 2)
            .SetEase(Ease.Linear)
            .OnComplete(next);
    }

    private void ShowPicture(string sprite)
    {
        plantPic.Sprite = Utils.GetSprite(sprite);
        // The stages' sprites may differ in size, and the image would otherwise stretch the new
        // one to the old size.
        plantPic.SetNativeSize();
        plantPic.Object.Active = true;
        Effects.Pop();
    }

    private void LogPlanting(PlantBase plant)
    {
        var level = GlobalData.Inst.LevelOf(FarmSkill.Growth);
        Log.E("植物{0}1", index / 3);
        Log.E(
            "The Seed You Get is {0}, and it's growtime is {1},  at the same time, because your Sunshine level is {2}, "
            + "so you can reduce about {3}% time, this mean you only need {4} second your plant can be havested. "
            + "You should know, At the beginning, this could need {1} second about.Say Thanks Torvin.",
            plant.plantName, plant.BaseTime, level, level * 10, plant.growTime);
    }
}
