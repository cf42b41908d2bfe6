namespace MoxGame;

/// <summary>A skill as its row in the building view shows it.</summary>
public sealed class BuildChosen
{
    public const int maxLevel = 5;

    private static readonly string[] Names =
        ["加快作物生长", "加快种子恢复", "提高收获作物金币奖励", "加快蝴蝶、蜜蜂刷新", "提高农场建设的折扣"];

    public BuildChosen(int id)
    {
        BuildID = id;
        GenerateBuild();
    }

    /// <summary>The number of its <see cref="FarmSkill"/>.</summary>
    public int BuildID { get; }

    public string Name { get; private set; } = "";

    public int Level => GlobalData.Inst.SpecialSkillUpdateSystem[BuildID];

    public bool IsAtMaximum => Level >= maxLevel;

    /// <summary>The coins that the next level costs; at the maximum, the price of the last one.</summary>
    public int Price => GlobalData.Inst.CalCostCoin(GlobalData.Inst.CoinCost[Math.Min(Level, maxLevel - 1)]);

    public void Raise() => GlobalData.Inst.SpecialSkillUpdateSystem[BuildID] = Math.Min(Level + 1, maxLevel);

    private void GenerateBuild()
    {
        Log.E("{0}is", BuildID);
        Name = Names.ElementAtOrDefault(BuildID) ?? "";
    }
}
