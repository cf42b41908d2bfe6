using System.Security.Cryptography;

namespace MoxGame.Peltrix;

/// <summary>Paths and digests of the hot update.</summary>
public static class HotUtil
{
    public static string GetPlatformFolder => "/Res";

    /// <summary>The base of the bundle loader's version list.</summary>
    public static string BaseURL_Res => App.StreamingPath + "/";

    /// <summary>Where bundles load from: the cache, or "" so that bundle paths start at "/".</summary>
    public static string ConfigSaveDir
    {
        get
        {
            var folder = Global.loadLocation == LoadLocation.Cache ? App.DataPath + GetPlatformFolder : "";
            Log.CI(Log.COLOR_RED, folder);
            return folder;
        }
    }

    /// <summary>Whether a package or file name from the server is a plain name: letters, digits, "-", "_", ".".</summary>
    public static bool IsPlainName(string? name) =>
        name is { Length: > 0 and <= 128 } && name[0] != '.'
        && name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');

    /// <summary>A download's failure as the launcher tells it; the log has the whole text.</summary>
    public static string DescribeFailure(string error) => error switch
    {
        _ when error.StartsWith("HTTP/", StringComparison.Ordinal) => "服务器返回 " + error.Split(' ')[1],
        _ when error.StartsWith("Network error", StringComparison.Ordinal) || error == "Request timeout" => "网络连接中断",
        _ => "文件无法保存",
    };

    /// <summary>32 lower-case hexadecimal digits.</summary>
    public static string GetMD5HashFromFile(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return Convert.ToHexStringLower(MD5.HashData(file));
        }
        catch (Exception error)
        {
            throw new IOException("GetMD5HashFromFile() fail,error:" + error.Message, error);
        }
    }

    /// <summary>The asset's name inside a bundle: the last path part without its last extension.</summary>
    public static string GetAssetBundleName(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        name = name[(name.LastIndexOf('\\') + 1)..];
        var dot = name.LastIndexOf('.');
        return dot < 0 ? name : name[..dot];
    }
}
