namespace MoxGame.UI;

// What goes on by itself: seeds come back, honey is made and the butterfly visits.
public sealed partial class GameView
{
    private const string ButterflyFlight = "HuDieFei";
    private static readonly Color EmptyHive = new(0.245283f, 0.245283f, 0.245283f, 0.8352941f);

    /// <summary>Seconds since the bee and the butterfly last came. Some rewards add to it to bring them at once.</summary>
    public float time;

    private Tween plantTween;

    public float recoveryTime => GlobalData.Inst.CalRecoverytime();

    public int beeButflyTime => GlobalData.Inst.CalReduceBBTime();

    public PathFindingAni ButterFly => field ??= Child<PathFindingAni>("ButterFly");

    /// <summary>The hive.</summary>
    public Skeleton Researcher => field ??= Child<Skeleton>("Researcher");

    /// <summary>Fills while the next seed is on its way.</summary>
    private Image plantSlider => field ??= Child<Image>("LittleBG/FoodsList/Slider/img");

    public void ChangeHiveColor() => Researcher.Color = GlobalData.Inst.isHaveBee ? Color.White : EmptyHive;

    private static void CheckUnlockLand()
    {
        foreach (var land in GlobalData.Inst.singleLands)
        {
            land.Unlock();
        }
    }

    private void ReduceFillAmountForEveryTenSeconds()
    {
        time += Time.Delta;
        RefreshTaskDoneMark();
        if (time >= beeButflyTime)
        {
            time = 0;
            GlobalData.Inst.isHaveBee = true;
            ChangeHiveColor();
            ButterFly.StartMoveAndPlayAniCo(ButterflyFlight);
        }
    }

    public void CollectHoney()
    {
        if (GlobalData.Inst.isHaveBee)
        {
            GameViewTool.Inst.ShowAddRedRewardYJY(ChangeHiveColor);
        }
        else
        {
            UIManager.Inst.ShowTip(TipMsg.Honey_NotReady);
        }
    }

    /// <summary>Starts on the next seed when the stock is short and none is on its way.</summary>
    private void ReducePlantProgress()
    {
        if (GlobalData.Inst.plantCount < GlobalData.MostSeeds && !plantTween.IsActive)
        {
            plantSlider.FillAmount = 0;
            plantTween = plantSlider.TweenFill(1, recoveryTime).SetEase(Ease.Linear).OnComplete(ProgressSlider);
        }
    }

    private void ProgressSlider()
    {
        if (GlobalData.Inst.plantCount < GlobalData.MostSeeds)
        {
            GlobalData.Inst.plantCount++;
        }

        plantTween = default;
        ReducePlantProgress();
        CurrencyManager.Inst.RefreshData();
    }
}
