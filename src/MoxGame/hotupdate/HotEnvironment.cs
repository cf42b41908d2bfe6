namespace MoxGame.Peltrix;

/// <summary>Flags of the environment that the hot update runs in.</summary>
public static class HotEnvironment
{
    /// <summary>Asset bundles are in use.</summary>
    public static bool UseAB;

    /// <summary>The desktop build has no editor to run inside.</summary>
    public static bool IsEditor => false;

    public static bool bUsingLocalCDN => KeyValueStore.GetInt("USE_LOCAL_CDN") == 1;
}
