namespace MoxGame;

/// <summary>The fixed resource paths and file names.</summary>
public static class Paths
{
    public const string CollectAniPrefabs = "Prefabs/Animation/collectAniPrefab";
    public const string UIAniPath = "Prefabs/Animation/UIAniPre";
    public const string TBDiamond = "Prefabs/Animals/B_Dia";
    public const string TBRedEnvelope = "Prefabs/Animals/B_Red";
    public const string TBExp = "Prefabs/Animals/B_Exp";
    public const string GAME_GUIDE = "Prefabs/Guide";
    public const string TIPPath = "Prefabs/MsgTip/msgBg";
    public const string UICanvas = "Prefabs/UICanvas";
    public const string GuideTip = "Prefabs/GuideTip";
    public const string AUDIO_FOLDER = "Audio";

    public const string CONFIG_TASK = "Data/GameData/task";
    public const string CONFIG_GUIDE = "Data/GameData/GuideMsg";
    public const string CONFIG_LEVEL = "Data/GameData/Level";

    public const string Simulation_GameConfig = "GameConfigSimulation";
    public const string Simulation_UserInfoSheet = "UserInfoSheetSimulation";
    public const string Simulation_NormalGetRed = "NormalGetRedSimulation";
    public const string Simulation_RewardVideoCheck = "RewardVideoCheckBackSimulation";
    public const string Simulation_RewardVideoCheckGuideGaoJi = "RewardVideoCheckBackSimulationGuideGaoJi";
    public const string Simulation_GetJBPDataCheckBack = "GetJBPDataCheckBackSimulation";
    public const string Simulation_GetWithdrawConfig = "TXConfigSheetSimulation";
    public const string Simulation_GetWithdrawUseData = "TX_OlreadySimulation";
    public const string Simulation_Pop = "Simulation_Pop";

    /// <summary>The save file of the first player on this device; see <see cref="SaveFile"/>.</summary>
    public static string DataPath => App.DataPath + "/Data.json";

    /// <summary>The invitation's QR picture.</summary>
    public static string ShareImagePath => App.DataPath + "/WxShareImg.png";
}
