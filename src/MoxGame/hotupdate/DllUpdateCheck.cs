using System.Collections;

namespace MoxGame.Peltrix;

/// <summary>Fetches the hot script assembly from where the location says; one per load.</summary>
public class DllUpdateCheck
{
    public string dllPath = "/Vandrel.bytes";

    /// <summary>The assembly as fetched, still enciphered; empty when it failed or must not run.</summary>
    public byte[] Dll = [];

    /// <summary>Symbols are never shipped.</summary>
    public byte[]? Pdb;

    /// <summary>Why <see cref="Dll"/> is empty, for the launcher's text.</summary>
    public string? error;

    public IEnumerator LoadHotFixAssembly()
    {
        var url = Global.loadLocation == LoadLocation.Streaming ? App.StreamingPath + dllPath : LoadCache();
        Log.I("ANDROID 加载的DLL   " + url);
        using var fetch = WebRequest.Get(AsUrl(url));
        yield return fetch.Send();
        if (!string.IsNullOrEmpty(fetch.Error))
        {
            Log.E(fetch.Error);
            error = "获取热更程序失败：" + HotUtil.DescribeFailure(fetch.Error);
            yield break;
        }

        var dll = fetch.Data;
        if (!ShippedWithTheApp(url))
        {
            using var signature = WebRequest.Get(AsUrl(url + ScriptSignature.Suffix));
            yield return signature.Send();
            error = ScriptSignature.Check(dll, signature.Error is null ? signature.Data : null);
            if (error is not null)
            {
                Log.E(error + "：" + url);
                yield break;
            }
        }

        Dll = dll;
    }

    /// <summary>The cached assembly when there is one, else the remote one; the shipped one without an update.</summary>
    public string LoadCache()
    {
        if (!HotUpdateSetting.needUpdate)
        {
            return App.StreamingPath + HotUtil.GetPlatformFolder + dllPath;
        }

        var cached = HotUpdateSetting.dllLocalResDir + dllPath;
        return File.Exists(cached) ? "file://" + cached : Global.hotUpdateSetting.setting.remoteUri + dllPath;
    }

    private static string AsUrl(string url) => url.Contains("://", StringComparison.Ordinal) ? url : "file://" + url;

    private static bool ShippedWithTheApp(string url)
    {
        var streaming = Path.GetFullPath(App.StreamingPath) + Path.DirectorySeparatorChar;
        return !url.Contains("://", StringComparison.Ordinal)
            && Path.GetFullPath(url).StartsWith(streaming, StringComparison.Ordinal);
    }
}
