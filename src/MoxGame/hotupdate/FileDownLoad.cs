using System.Collections;
using System.Globalization;
using MoxGame;
using MoxGame.Engine;

/// <summary>
/// Downloads URLs into files, one download per URL, as routines on a host component. A file is replaced only by a
/// whole download; a failed one leaves the earlier file and frees its URL.
/// </summary>
public class FileDownLoad
{
    private const string DraftSuffix = ".download";

    private readonly Component _Behaviour;
    private readonly Dictionary<string, WebRequest> downReqMap = [];
    private readonly Dictionary<string, Routine> routines = [];

    public FileDownLoad(Component behaviour) => _Behaviour = behaviour;

    /// <summary>Starts a download, or nothing when the URL is already downloading.</summary>
    /// <param name="progress">Given the fraction that arrived, times the file size when that is not 0.</param>
    /// <param name="failed">Given the error text when the download fails.</param>
    public Routine? DownAsyn(
        string url,
        string savePath,
        Action<WebRequest>? success,
        Action<float>? progress = null,
        long fileSize = 0,
        Action<string>? failed = null) =>
        Start(url, savePath, success, progress, fileSize, failed, waitBeforeDispose: true);

    /// <summary>The same, but the success callback receives the given data object.</summary>
    public Routine? DownAsynData(
        string url,
        string savePath,
        Action<object?>? success,
        object? data,
        Action<float>? progress = null,
        long fileSize = 0,
        Action<string>? failed = null) => Start(
            url, savePath, _ => success?.Invoke(data), progress, fileSize, failed, waitBeforeDispose: false);

    public void Dispose(string url)
    {
        if (routines.Remove(url, out var routine))
        {
            routine.Stop();
        }

        if (downReqMap.Remove(url, out var request))
        {
            request.Abort();
        }
    }

    public void DisposeAll()
    {
        foreach (var routine in routines.Values)
        {
            routine.Stop();
        }

        routines.Clear();
        foreach (var request in downReqMap.Values)
        {
            request.Abort();
        }

        downReqMap.Clear();
    }

    /// <summary>A byte count for a progress text, such as "1.50KB"; the mega unit is "M".</summary>
    public static string GetLength(long length) => length switch
    {
        < 1024 => Format(length, "B"),
        <= 1024 * 1024 => Format(length / 1024d, "KB"),
        <= 1024 * 1024 * 1024 => Format(length / (1024d * 1024), "M"),
        _ => Format(length / (1024d * 1024 * 1024), "GB"),
    };

    private static string Format(double value, string unit) =>
        Math.Round(value, 2).ToString("F2", CultureInfo.InvariantCulture) + unit;

    private Routine? Start(
        string url,
        string savePath,
        Action<WebRequest>? success,
        Action<float>? progress,
        long fileSize,
        Action<string>? failed,
        bool waitBeforeDispose)
    {
        if (downReqMap.ContainsKey(url))
        {
            return null;
        }

        // An inactive host runs nothing, and a request sent for it would still open the draft under another download.
        if (_Behaviour.IsDestroyed || !_Behaviour.Object.ActiveInHierarchy)
        {
            Log.W("The download of {0} has no active host.", url);
            return null;
        }

        var request = WebRequest.Download(url, savePath + DraftSuffix);
        request.Send();
        downReqMap[url] = request;
        var routine = _Behaviour.StartRoutine(Run(request, savePath, success, progress, fileSize, failed, waitBeforeDispose));
        if (!routine.IsDone)
        {
            routines[url] = routine;
        }

        return routine;
    }

    private IEnumerator Run(
        WebRequest request,
        string savePath,
        Action<WebRequest>? success,
        Action<float>? progress,
        long fileSize,
        Action<string>? failed,
        bool waitBeforeDispose)
    {
        while (!request.IsDone)
        {
            yield return Wait.EndOfFrame;
            progress?.Invoke(fileSize != 0 ? request.Progress * fileSize : request.Progress);
            yield return null;
        }

        var error = request.Error ?? Keep(savePath);
        if (error is not null)
        {
            Log.E(error);
            TryDelete(savePath + DraftSuffix);
            Dispose(request.Url);
            failed?.Invoke(error);
            yield break;
        }

        success?.Invoke(request);
        if (waitBeforeDispose)
        {
            yield return Wait.EndOfFrame;
        }

        Dispose(request.Url);
    }

    // The draft becomes the file in one step, so that a reader never meets half of it.
    private static string? Keep(string savePath)
    {
        try
        {
            App.Host.Files.Move(savePath + DraftSuffix, savePath);
            return null;
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            return $"{Path.GetFileName(savePath)}: {error.Message}";
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            Log.W(error.Message);
        }
    }
}
