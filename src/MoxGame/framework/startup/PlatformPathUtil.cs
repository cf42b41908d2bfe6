namespace MoxGame;

/// <summary>Where downloads are kept.</summary>
public static class PlatformPathUtil
{
    public static string GetPlatformPath() => App.DataPath;

    /// <summary>The file for a downloaded app package.</summary>
    public static string GetVersionPath(string apkName)
    {
        var path = $"{GetPlatformPath()}/{apkName}{Global.version_Game}.apk";
        Log.I("路径  " + path);
        return path;
    }
}
