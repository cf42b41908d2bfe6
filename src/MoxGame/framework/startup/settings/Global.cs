namespace MoxGame;

/// <summary>The settings and the state that every feature shares.</summary>
public static class Global
{
    /// <summary>The key of the latest request; never logged.</summary>
    public static string HttpDESKEY = "";

    /// <summary>Set once loading has opened the farm.</summary>
    public static bool IsInitAnimals;

    public static string version_Game = "";
    public static UserData userData = new();

    /// <summary>The server's configuration.</summary>
    public static GameConfigSheet gameConfig = new();

    /// <summary>The launch configuration.</summary>
    public static GameConfig local_gameConfig = new();

    public static DevelopType DevolopType;
    public static ReadIDType readIDType;
    public static LoadType loadType;
    public static LoadLocation loadLocation;
    public static bool FreeLogin;
    public static bool ShowFPS;
    public static bool IsAuditMode;
    public static int Retry = 1;
    public static int RetryInterval = 5;
    public static bool LoadEncryptionData;
    public static bool musicOn = true;
    public static bool soundOn = true;

    /// <summary>The state of the hot update; each start of it puts a new one here.</summary>
    public static HotUpdateSetting hotUpdateSetting = new();

    /// <summary>The invitation's QR picture is on the disk.</summary>
    public static bool isReady;

    /// <summary>Rewarded videos left today.</summary>
    public static int rewardRedCount;

    /// <summary>Rewarded videos watched today.</summary>
    public static int dailyVideoCount;

    /// <summary>The DES key of local data.</summary>
    public static string KEY => KeySettings.Current.DesDataKey;

    /// <summary>The network switch: while it is off, no request leaves the game.</summary>
    public static bool RequestWeb { get; set; }
}
