using System.Collections;

namespace MoxGame.Peltrix;

public static partial class HotResourcesDown
{
    /// <summary>Resources that the version-driven route fetched, the version list included.</summary>
    public static List<string> lDownloaded = [];

    /// <summary>Lower-cased resource name to its version; the first line for a name wins.</summary>
    public static Dictionary<string, string> dRemoteVersions = [];

    public static int totalCount;

    /// <summary>The highest progress that the route reported; -1 while it is idle.</summary>
    public static float fProgress = -1;

    private static FileDownLoad? _downloader;

    private static FileDownLoad Downloader =>
        _downloader is not null && ScriptComponentBridge.HasInst ? _downloader : _downloader = new(ScriptComponentBridge.Inst);

    /// <summary>Fetches the bundles of the names whose version differs from the version list, then completes.</summary>
    public static void OnDownloadResources(Action? complete, params string[] names) =>
        OnDownloadResources([.. names], complete, null, checksuffix: true);

    public static void OnDownloadResources(
        List<string> names, Action? complete, Action<float>? progress, bool checksuffix)
    {
        if (!HotEnvironment.UseAB)
        {
            complete?.Invoke();
            return;
        }

        if (dRemoteVersions.Count > 0)
        {
            DoCheckVersions(names, complete, progress, checksuffix);
            return;
        }

        OnDownloadText(HotUtil.GetPlatformFolder + "/versions", text =>
        {
            ReadVersions(text);
            DoCheckVersions(names, complete, progress, checksuffix);
        }, null);
    }

    /// <summary>Fetches a text of the bundle source. The frame goes on meanwhile; the callbacks tell the end.</summary>
    public static Routine? OnDownloadText(string resource, Action<string>? success, Action<string>? error)
    {
        if (!HotEnvironment.UseAB)
        {
            return null;
        }

        return ScriptComponentBridge.Inst.StartRoutine(Fetch(HotUtil.BaseURL_Res + resource + ".txt"));

        IEnumerator Fetch(string url)
        {
            using var request = WebRequest.Get(url);
            yield return request.Send();
            if (request.Error is null)
            {
                lDownloaded.Add(resource);
                success?.Invoke(request.Text);
            }
            else
            {
                Log.CI(Log.COLOR_RED, "OnDownloadText " + url + " error " + request.Error);
                error?.Invoke(request.Error);
            }
        }
    }

    /// <summary>
    /// Fetches a bundle into the cache folder, where it is opened from, and records its version. An open bundle of
    /// that name is released first, so that the next load takes the new one. Exactly one of the callbacks ends it.
    /// </summary>
    public static Routine? OnDownloadBytes(
        string resource, string version, Action<string>? success, Action<string>? error, Action<float>? progress)
    {
        if (!HotEnvironment.UseAB)
        {
            return null;
        }

        if (ResFolder.Resolve(HotUtil.ConfigSaveDir, resource) is not { } target)
        {
            Fail("The name lies outside the resource folder.");
            return null;
        }

        var routine = Downloader.DownAsyn(
            HotUtil.BaseURL_Res + HotUtil.GetPlatformFolder + resource,
            target,
            _ =>
            {
                Release(KeyOf(resource), unloadAllLoadedObjects: false);
                HotFileManager.Inst.OnAddFile(resource, version);
                success?.Invoke(resource);
            },
            progress,
            failed: Fail);
        if (routine is null)
        {
            Fail("The resource is already being fetched.");
        }

        return routine;

        void Fail(string text)
        {
            Log.CI(Log.COLOR_PURPLE, resource + ": " + text);
            error?.Invoke(text);
        }
    }

    private static string KeyOf(string resource) =>
        resource == ManifestKey ? ManifestKey : resource.TrimStart('/').ToLowerInvariant();

    private static void ReadVersions(string text)
    {
        foreach (var line in text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Split('|') is [var name, var version, ..])
            {
                dRemoteVersions.TryAdd(name.ToLowerInvariant(), version);
            }
        }
    }

    private static void DoCheckVersions(
        List<string> names, Action? complete, Action<float>? progress, bool checksuffix)
    {
        var queue = new List<string>();
        foreach (var requested in names)
        {
            var name = requested.StartsWith('/') ? requested : "/" + requested;
            if (checksuffix && !name.EndsWith(AssetBundleSuffix, StringComparison.Ordinal))
            {
                name = name.ToLowerInvariant() + AssetBundleSuffix;
            }

            if (!IsOutdated(name) || queue.Contains(name))
            {
                continue;
            }

            queue.Add(name);
            if (!name.EndsWith(AssetBundleSuffix, StringComparison.Ordinal))
            {
                continue;
            }

            var dependencies = new List<string>();
            OnGetAssetBundleDependeces(name, dependencies);
            foreach (var dependency in dependencies)
            {
                var queued = ("/" + dependency.TrimStart('/')).ToLowerInvariant();
                if (!queue.Contains(queued) && IsOutdated(queued))
                {
                    queue.Add(queued);
                }
            }
        }

        totalCount = queue.Count;
        DoDownloadResources(queue, complete, progress);
    }

    private static bool IsOutdated(string name) =>
        dRemoteVersions.TryGetValue(name.ToLowerInvariant(), out var remote)
        && HotFileManager.Inst.OnGetFile(name)?.version != remote;

    private static void DoDownloadResources(List<string> queue, Action? complete, Action<float>? progress)
    {
        if (queue.Count == 0)
        {
            (totalCount, fProgress) = (0, -1);
            lDownloaded.Clear();
            progress?.Invoke(1);
            complete?.Invoke();
            return;
        }

        var name = queue[0];
        queue.RemoveAt(0);
        OnDownloadBytes(
            name,
            dRemoteVersions[name.ToLowerInvariant()],
            _ =>
            {
                lDownloaded.Add(name);
                DoDownloadResources(queue, complete, progress);
            },
            error =>
            {
                Log.CI(Log.COLOR_PURPLE, "Download " + name + " failed:" + error);
                DoDownloadResources(queue, complete, progress);
            },
            fraction =>
            {
                var value = (lDownloaded.Count + fraction) / totalCount;
                fProgress = Math.Max(fProgress, value);
                if (progress is null)
                {
                    DebugExtend.LogI(value, "下载进度：");
                }
                else
                {
                    progress(value);
                }
            });
    }
}
