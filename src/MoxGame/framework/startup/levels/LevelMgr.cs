namespace MoxGame;

/// <summary>Turns the player's experience into a level and the progress inside it.</summary>
public sealed class LevelMgr
{
    public LevelModel levelModel { get; private set; } = new();

    public void InitLevelConfig()
    {
        var json = LoadManager.Inst.Load<TextAsset>(Paths.CONFIG_LEVEL)?.Text
            .LoadEncryptionData(EncryptionType.DES, Global.LoadEncryptionData)
            .LoadEncryptionData(EncryptionType.AES, Global.LoadEncryptionData);
        levelModel = JsonReaderUtil.JsonToData<LevelModel>(
            json ?? throw new InvalidDataException($"The table {Paths.CONFIG_LEVEL} cannot be read."));
    }

    /// <summary>Updates the player's level and gives the share of it that is done; above 1 past the table.</summary>
    public float GetExp()
    {
        var rows = levelModel.levelDatas;
        if (rows.Count == 0)
        {
            return 0;
        }

        var exp = Global.userData.sUserData.Exp.ToInt();
        var row = 0;
        while (row < rows.Count - 1 && exp >= rows[row].totalExp.ToInt())
        {
            row++;
        }

        if (row > 0)
        {
            Global.userData.level = row + 1;
            exp -= rows[row - 1].totalExp.ToInt();
        }

        return exp / rows[Global.userData.level - 1].exp.ToFloat();
    }
}
