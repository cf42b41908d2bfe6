namespace MoxGame;

/// <summary>The level table.</summary>
public sealed class LevelModel : CData
{
    public List<LevelData> levelDatas = [];
}

/// <summary>One level.</summary>
public sealed class LevelData
{
    public object? level;

    /// <summary>The experience needed inside the level.</summary>
    public object? exp;

    /// <summary>The experience, counted from zero, at which the level ends.</summary>
    public object? totalExp;
}
