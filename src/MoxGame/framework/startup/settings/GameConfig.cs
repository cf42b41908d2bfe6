namespace MoxGame;

/// <summary>The launch configuration: the section <c>launch</c> of the settings.</summary>
public sealed class GameConfig
{
    public DevelopType developType;

    /// <summary>Log in with typed ids instead of WeChat.</summary>
    public bool FreeLogin;

    /// <summary>Ask for the real-name check at login.</summary>
    public bool IsAuditMode;

    public GLogType LogType;
    public LoadType loadType;

    /// <summary>Take the rewarded placement from the project identity even in a release.</summary>
    public bool isUseLocalAD_ID;

    /// <summary>Start the internal test build in place of the game.</summary>
    public bool InternalVersion;

    public bool InternalVerShowBanner;
    public InternalVerType internalVerType;
    public bool ShowFPS = true;

    /// <summary>Pass replies through the <see cref="HttpAdapter"/>.</summary>
    public bool adapterHttpJson;

    public ReadIDType readIDType;

    /// <summary>How often a request is sent again after login.</summary>
    public int Retry = 1;

    public int RetryInterval = 5;

    /// <summary>The configuration tables are stored enciphered.</summary>
    public bool LoadEncryptionData = true;

    /// <summary>The server sends its list of views to open as an enciphered text.</summary>
    public bool LoadOpenUIData;

    public bool ShowLog;
}
