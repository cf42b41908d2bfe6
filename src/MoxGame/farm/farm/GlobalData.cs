namespace MoxGame;

/// <summary>The state of the farm while the game runs: its plots, seeds, crop kinds, skills and creatures.</summary>
public sealed partial class GlobalData : ComponentSingletonAutoAdd<GlobalData>, IInit
{
    public const int MostSeeds = 10;
    public const int SkillCount = 5;

    /// <summary>The base price of a skill's next level, by its present one.</summary>
    public readonly int[] CoinCost = [50, 100, 500, 2000, 5000];

    /// <summary>Crop names by index. The name with "0" is the half-grown picture, with "1" the ripe one.</summary>
    public readonly Dictionary<int, string> plantSeed = new[]
    {
        "Luobo", "Baicai", "Huluobo", "Fanqie", "Caomei", "Hulu", "Xiangrikui", "Kugua", "Lajiao", "Woju",
        "Damai", "Qiezi", "Ganzhe", "Xigua", "Shuidao", "Yumi", "Wandou", "ShaoYao", "HuDieLan",
    }.Index().ToDictionary();

    public readonly Dictionary<int, bool> isHasRedBag = new() { [0] = false, [1] = false, [2] = false };

    /// <summary>The level of each <see cref="FarmSkill"/>, 0 to 5.</summary>
    public int[] SpecialSkillUpdateSystem = new int[SkillCount];

    public List<SingleLandMgr> singleLands = [];

    /// <summary>The first locked plot, as <see cref="haveLockedLand"/> last found it.</summary>
    public int nextUnlockIndex;

    /// <summary>Seeds in stock.</summary>
    public int plantCount = MostSeeds;

    /// <summary>How many crop kinds can be planted.</summary>
    public int CurrentLevel = 3;

    public bool isHaveButterFly;

    /// <summary>Honey is ready.</summary>
    public bool isHaveBee = true;

    /// <summary>Takes the farm's values from the progress record, and gives the ad manager its play rules.</summary>
    public void Init()
    {
        // Every farm has some crop kinds, so a record without any has never held one.
        if (Global.userData.cUserData is { PlantLevel: > 0 } saved)
        {
            Array.Resize(ref saved.SpecialAbility, SkillCount);
            plantCount = saved.PlantCount;
            SpecialSkillUpdateSystem = saved.SpecialAbility;
            CurrentLevel = saved.PlantLevel;
        }

        RegisterAdRules();
    }

    /// <summary>The first plot that can be planted, or -1.</summary>
    public int WitchNotPlant() => singleLands.FindIndex(static land => land is { isLock: false, curState: PlantState.none });

    /// <summary>The first plot with a ripe crop, or -1.</summary>
    public int haveMature() => singleLands.FindIndex(static land => land.curState == PlantState.finish);

    /// <summary>Whether any crop is still growing.</summary>
    public bool CheckPlant() => singleLands.Exists(static land => land.HasGrowingCrop);

    public void AccelForAll()
    {
        foreach (var land in singleLands.Where(static land => land.HasGrowingCrop))
        {
            land.FinalGrowing();
        }
    }

    public bool haveLockedLand()
    {
        var first = singleLands.FindIndex(static land => land.isLock);
        if (first >= 0)
        {
            nextUnlockIndex = first;
        }

        return first >= 0;
    }

    public int LevelOf(FarmSkill skill) => SpecialSkillUpdateSystem[(int)skill];

    /// <summary>Seconds in which one seed comes back.</summary>
    public float CalRecoverytime() => 20 - 2 * LevelOf(FarmSkill.SeedRefill);

    /// <summary>Seconds between two visits of the bee and the butterfly.</summary>
    public int CalReduceBBTime() => 30 - LevelOf(FarmSkill.BeeAndButterfly);

    /// <summary>The coins with their bonus, a tenth per level, rounded down.</summary>
    public int CalCoinAdd(int defultNum) => defultNum + defultNum * LevelOf(FarmSkill.CoinBonus) / 10;

    /// <summary>The price less its discount, a tenth per level.</summary>
    public int CalCostCoin(int defultNum) => defultNum - defultNum * LevelOf(FarmSkill.Discount) / 10;

    public bool IsHaveReg()
    {
        foreach (var hasRedBag in isHasRedBag.Values)
        {
            Logger.Info(hasRedBag + "名字的最后一位有红包");
            if (hasRedBag)
            {
                return true;
            }
        }

        return false;
    }
}
