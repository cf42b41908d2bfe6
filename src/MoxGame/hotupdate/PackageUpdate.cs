namespace MoxGame.Peltrix;

/// <summary>Fetches a zip package by URL and unpacks it into the data folder, inside the resource folder only.</summary>
public static class PackageUpdate
{
    /// <inheritdoc cref="Run"/>
    public static Task<string?> Start(Action? onComplete, Action<float, long>? onProgress, string url)
    {
        Log.CI(Log.COLOR_BLUE, "「PackageUpdate」内嵌资源解压检查...");
        return Run(onComplete, onProgress, url);
    }

    /// <summary>The failure, or null after a whole unpack; only a whole unpack runs <paramref name="onComplete"/>.</summary>
    public static async Task<string?> Run(Action? onComplete, Action<float, long>? onProgress, string url)
    {
        Log.E(url);
        using var fetch = WebRequest.Get(url.Contains("://", StringComparison.Ordinal) ? url : "file://" + url);
        _ = fetch.Send();
        while (!fetch.IsDone)
        {
            onProgress?.Invoke(0, 0);
            await Wait.EndOfFrame;
        }

        if (fetch.Error is { } error)
        {
            Log.E(url + "不存在");
            Log.E(error);
            return "无法读取压缩包";
        }

        var bytes = fetch.Data;
        var zip = new ZipHelper();
        zip.UnZip(bytes, App.DataPath + "/", HotUpdateSetting.localDir);
        while (!zip.isDone)
        {
            onProgress?.Invoke(zip.progress, bytes.Length);
            await Wait.EndOfFrame;
        }

        if (zip.error is { } broken)
        {
            Log.E(broken + " " + zip.errorDetail);
            return broken;
        }

        onComplete?.Invoke();
        return null;
    }
}
